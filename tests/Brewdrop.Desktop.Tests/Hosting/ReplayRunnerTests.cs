/*
 * Records a bot's game in memory, writes it to a replay file and plays that file back through the
 * program's `--replay` option. A good file must print the same summary line the live game reached;
 * a damaged, foreign or absent one must be refused with a reason and no output.
 */
using Brewdrop.Content;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Storage;
using Brewdrop.Runs;
using Brewdrop.Testing.Desktop;

namespace Brewdrop.Desktop.Tests.Hosting;

/// <summary>
/// xUnit runs the tests of one collection one after another, so no other test of this collection
/// runs beside these.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class ReplayRunnerTests
{
    [Fact]
    public void A_recorded_file_played_from_the_command_line_prints_the_line_the_live_game_came_to()
    {
        using var folder = new ScratchFolder("replay");
        var run = PlayOneGame(seed: 9);
        var path = Path.Combine(folder.Path, "game" + ReplayFile.Extension);
        File.WriteAllBytes(path, ReplayFile.Write(run));
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = Program.Run(["--replay", path], output, error);

        Assert.Equal(0, code);
        Assert.Equal(run.Summary.Line(), output.ToString().Trim());
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "cut", "truncated" },
        { "other build", "recorded by build 0.0.1" },
        { "missing", "no such file" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_file_it_cannot_play_is_refused_with_the_reason(string fault, string reason)
    {
        using var folder = new ScratchFolder("replay");
        var run = PlayOneGame(seed: 9);
        var path = Path.Combine(folder.Path, "game" + ReplayFile.Extension);
        // The build is changed before writing, so that file is well formed and fails on its build
        // alone. The cut file keeps the first half of its bytes, and the missing one is not
        // written.
        var bytes = ReplayFile.Write(fault == "other build" ? run with { Build = "0.0.1" } : run);
        if (fault != "missing")
        {
            File.WriteAllBytes(path, fault == "cut" ? bytes[..(bytes.Length / 2)] : bytes);
        }

        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = Program.Run(["--replay", path], output, error);

        Assert.Equal(ReplayRunner.Refused, code);
        Assert.Contains(reason, error.ToString());
        Assert.Equal("", output.ToString());
    }

    private static RunRecording PlayOneGame(int seed)
    {
        var world = GameWorld.Build(new SceneOptions { Seed = seed, Settings = SettingsStore.InMemory(), Log = new Log(LogLevel.Error, TextWriter.Null) }, autoplay: true);
        // Steps until a game has finished, with a cap of 108,000 frames so that a game that never
        // ends cannot hang the test.
        for (var frame = 0; world.Runs.LastFinished == null && frame < 60 * 60 * 30; frame++)
        {
            world.Scene.Step(FrameTiming.FixedFrameSeconds);
        }

        world.Scene.Unload();
        return world.Runs.LastFinished!;
    }
}
