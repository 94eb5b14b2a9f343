using Lashfrog.StoreStress;

// Writers for the preference store's crash and sharing tests, and the kill test at scale:
//   <data-dir>                          the loop of two plain writes, until killed (torn-write check)
//   finish <data-dir>                   finishes level after level, each in one update, until killed
//   count <data-dir> <id> <rounds>      a counter and a key of its own, raised together in each update
//   kills <data-dir> <kills> [writers] [seed]   kills finishing writers at random moments and checks the store
return args switch
{
    [var dir] => Writers.TornWriteLoop(dir),
    ["finish", var dir] => Writers.FinishLoop(dir),
    ["count", var dir, var id, var rounds] => Writers.Count(dir, id, int.Parse(rounds, System.Globalization.CultureInfo.InvariantCulture)),
    ["kills", var dir, var kills, .. var rest] => KillTest.Run(dir, int.Parse(kills, System.Globalization.CultureInfo.InvariantCulture),
        rest.Length > 0 ? int.Parse(rest[0], System.Globalization.CultureInfo.InvariantCulture) : 2,
        rest.Length > 1 ? int.Parse(rest[1], System.Globalization.CultureInfo.InvariantCulture) : 1),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Lashfrog.StoreStress <data-dir> | finish <data-dir> | count <data-dir> <id> <rounds> | kills <data-dir> <kills> [writers] [seed]");
    return 2;
}
