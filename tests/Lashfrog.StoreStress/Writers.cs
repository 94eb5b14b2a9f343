using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;

namespace Lashfrog.StoreStress;

public static class Writers
{
    /// <summary>
    /// Writes in a tight loop until killed. Each round writes "counter" = n and then "check" = 7n, two separate
    /// writes: a store read back must hold check = 7 x counter or 7 x (counter - 1), anything else is torn.
    /// </summary>
    public static int TornWriteLoop(string dir)
    {
        var log = new Log(Console.Error);
        var store = new PreferenceStore(dir, log);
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
            Announce(ref announced);
        }
    }

    /// <summary>Finishes level after level until killed; stops with 1 at the first damage it reads.</summary>
    public static int FinishLoop(string dir)
    {
        var log = new Log(Console.Error);
        var store = new PreferenceStore(dir, log);
        Finishes.SetRules(store);
        if (!store.IsPersistent)
            return 1;
        var announced = false;
        while (true)
        {
            Finishes.FinishNext(store);
            // A breath between finishes lets the other writers and the checker have the lock too.
            Thread.Sleep(1);
            if (log.ErrorCount > 0 || Finishes.Check(store) is not null)
            {
                Console.Error.WriteLine(Finishes.Check(store) ?? "an error was logged");
                return 1;
            }
            Announce(ref announced);
        }
    }

    /// <summary>
    /// <paramref name="rounds"/> updates that each raise the shared "total" by one and "mine.ID" to the round:
    /// with several writers at once, a lost update shows as a total below the sum of the rounds.
    /// </summary>
    public static int Count(string dir, string id, int rounds)
    {
        var log = new Log(Console.Error);
        var store = new PreferenceStore(dir, log);
        for (var round = 1; round <= rounds; round++)
        {
            store.Update(() =>
            {
                store.SetInt("total", store.GetInt("total") + 1);
                store.SetInt("mine." + id, round);
            });
        }
        return log.ErrorCount == 0 && store.IsPersistent ? 0 : 1;
    }

    private static void Announce(ref bool announced)
    {
        if (announced)
            return;
        // The test waits for this line, so it kills a writer that is surely inside its loop.
        Console.Out.WriteLine("writing");
        Console.Out.Flush();
        announced = true;
    }
}
