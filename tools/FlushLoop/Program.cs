using System.Globalization;
using Kurunoki.Game.SaveStore;

// A child process for the save store's crash test: it rewrites every key of a store with one generation
// number per flush, forever, and prints each generation once its flush has returned. The test kills it
// at a random moment and checks that the file holds exactly one whole generation.
if (args.Length != 3 || args[0] != "--flush-loop")
{
    Console.Error.WriteLine("usage: Kurunoki.FlushLoop --flush-loop <database file> <keys>");
    return 2;
}

var keys = int.Parse(args[2], CultureInfo.InvariantCulture);
using var database = new SqlDatabase(args[1]);
var store = new MySQL(database, "etc_data_game_kurunoki", debug: false);
var generation = store.data.TryGetValue("generation", out var last) && last is int g ? g : 0;
while (true)
{
    generation++;
    store.data["generation"] = generation;
    for (var i = 0; i < keys; i++)
    {
        store.data["key" + i.ToString(CultureInfo.InvariantCulture)] = "gen " + generation.ToString(CultureInfo.InvariantCulture);
    }
    store.flush();
    Console.Out.WriteLine(generation.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}
