using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;

// Writes the preference store in a tight loop until killed, so a test can check that a kill at any moment
// leaves a whole store. Each round writes "counter" = n and then "check" = 7n, two separate writes: a store
// read back must hold check = 7 x counter or 7 x (counter - 1), anything else is a torn write.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Lashfrog.StoreStress <data-dir>");
    return 2;
}

var log = new Log(Console.Error);
var store = new PreferenceStore(args[0], log);
if (!store.IsPersistent)
    return 1;

var counter = store.GetInt("counter");
var announced = false;
while (true)
{
    counter++;
    store.SetInt("counter", counter);
    store.SetInt("check", counter * 7);
    if (log.ErrorCount > 0)
        return 1;
    if (!announced)
    {
        // The test waits for this line, so it kills a writer that is surely inside its loop.
        Console.Out.WriteLine("writing");
        Console.Out.Flush();
        announced = true;
    }
}
