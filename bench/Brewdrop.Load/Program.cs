/*
 * Runs one load measurement per requested client count, each against its own fresh LoadedStandIn,
 * and prints a line for each. The exit code is 2 for bad arguments, 1 if the accounting failed in
 * some run, otherwise 0.
 */
using Brewdrop.Load;

LoadOptions options;
try
{
    options = LoadOptions.Parse(args);
}
catch (ArgumentException problem)
{
    Console.Error.WriteLine(problem.Message);
    Console.Error.WriteLine(LoadOptions.Usage);
    return 2;
}

var broken = false;
foreach (var clients in options.Clients)
{
    await using var standIn = await LoadedStandIn.StartAsync();
    var load = new ScoreLoad(standIn, clients);
    var warmup = await load.RunAsync(TimeSpan.FromSeconds(options.WarmupSeconds));
    var measured = await load.RunAsync(TimeSpan.FromSeconds(options.Seconds));

    // Each accepted post must have charged exactly one life, and an honest post is never refused.
    var charged = standIn.Store.Players().Sum(static player => (long)LoadedStandIn.LivesPerPlayer - player.Lives);
    // Warm-up posts charge lives in the same store, so they must count here too.
    var accepted = warmup.Accepted + measured.Accepted;
    var posts = warmup.Posts + measured.Posts;
    var rulesHeld = charged == accepted && accepted == posts;
    broken |= !rulesHeld;
    Console.WriteLine($"{clients,3} clients: {measured.Describe()}; lives charged {charged} for {accepted} accepted of {posts} posts{(rulesHeld ? "" : " — MISMATCH")}");
}

return broken ? 1 : 0;
