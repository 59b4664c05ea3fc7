/*
 * Builds the usage text as one string, in which only the command name and the --scene entry depend
 * on the running build. For joins four pieces with '\n': a usage line around CommandName's result,
 * the fixed Head, SceneOption's lines and the fixed Tail. The scene entry sits between two
 * constants because it is the one option whose text changes with the scene list. Nothing is stored
 * between calls. The defaults and limits quoted in the constants are plain text, so the 60
 * seconds, the 540x960 window and the 'warn' level must be edited together with HostOptions.
 */
using System.Reflection;
using Brewdrop.Desktop.Contracts;

namespace Brewdrop.Desktop.Hosting;

/// <summary>The usage text printed by --help and after a bad command line.</summary>
internal static class HelpText
{
    /// <summary>Where a build without sample scenes sends a person who asks for one.</summary>
    public const string WhereTheSamplesAre = "the sample scenes run in the developer's build, samples/Brewdrop.Samples";

    /// <summary>The hint printed under an error message.</summary>
    public const string SeeHelp = "Run with --help to see the options.";

    /// <summary>
    /// As wide as the column where descriptions begin: "  --scene NAME" takes 14 characters and 8
    /// spaces follow, which makes 22. Head and Tail align to the same column once their raw
    /// literals lose the 8 spaces set by the closing quotes, so a change of width has to be made in
    /// all of them.
    /// </summary>
    private const string Indent = "                      ";

    // The options above --scene, from the blank line under the usage line.
    private const string Head = """

          --headless          run without a window, as fast as possible, at a fixed 1/60 s frame;
                              prints a one-line summary of the play when done
          --autoplay          a simple bot aims and drops the potions
          --seed N            seed of the random source (default: taken from the clock)
          --seconds S         simulated seconds to run, then exit (headless default: 60); this,
                              --after and the time of a --click are at most 86400 (one day)
          --screenshot FILE   write a PNG of the window to FILE (checked before the run) ...
          --after S           ... once S simulated seconds have passed, then exit; such a run
                              starts from fresh settings, leaves the stored ones alone and is silent
          --size WxH          the window's size when it opens (default 540x960), scaled down
                              to the monitor's free area when larger
        """;

    // The options below --scene and the notes.
    private const string Tail = """
          --frame-stats       at exit, print one line: frames, frames per second, the median
                              and 99th-percentile frame work time, draw calls and bytes
                              allocated per drawn frame, the art baked and the atlas pages
                              wiped, the time from start to the first frame and the full
                              collections before it (and a line of how many frames were
                              drawn and how many skipped)
          --replay FILE       play a recorded game (a .brewrun file) again without a window and
                              print the line it came to; another build's recording is refused
          --sound-log FILE    write a line to FILE for every sound the window hands to the sound
                              device: milliseconds since start, frame, play/stop/pause/resume/gain,
                              mixer group, clip, gain and loop/once (to line up a recording with
                              the frames)
          --log-level LEVEL   'error', 'warn' (default), 'info' or 'debug': which lines of the log
                              are shown; raylib's and the sound device's own lines are info and debug
          --click X,Y@S       tap the game surface at pixel X,Y (from its top-left corner) once S
                              simulated seconds have passed; give it again for more taps, which
                              script a path through the screens without a mouse. At 540x960, to
                              play offline, accept the privacy dialog and see the menu:
                              --click 270,670@7.5 --click 270,582@9.5
                              --screenshot menu.png --after 11
          --force-effect TYPE every potion entering the dropper carries this effect: Multiplication,
                              Override, Explosion, Disappearance, Gravity, AttractAll or
                              AttractNearest (to see an effect in play)
          LINK, --link LINK   start the game from a launch link (kavelgame://?my_user_id=…&token=…);
                              while a game runs in a window, a second start with a link hands
                              the link to it and exits 0 (headless and --screenshot runs keep
                              the link to themselves)
          --register-scheme   install a desktop entry so that kavelgame:// links open this game,
                              made the default handler; then exit
          --unregister-scheme remove that desktop entry; then exit
          --write-icons DIR   draw the application's icon at the icon theme's sizes into DIR,
                              as DIR/SIZExSIZE/apps/NAME.png (needs a display); then exit
          --help              show this text

        In the window, Escape opens and closes the pause screen (and closes the settings);
        Left/Right or A/D aim, Space or Enter drops, Tab and the arrows move between buttons
        and Enter presses one; a gamepad's stick or d-pad aims, A drops, Start pauses.
        Settings of the deployment (platform addresses, the link key) come from deployment.json
        beside the executable, or else from /etc/brewdrop/deployment.json (where the package
        keeps it); each key is overridden by BREWDROP_ and the key in upper snake case, such
        as BREWDROP_API_HOST.
        Exit codes: 0 done, 1 the scheme could not be (un)registered, a link not handed over
        or the icons not written, 2 bad command line, 3 no display for the window.
        """;

    /// <summary>The full usage text of a build that runs these scenes besides the game.</summary>
    public static string For(IReadOnlyList<IHostedScene> scenes) =>
        string.Join('\n', $"Usage: {CommandName(Environment.ProcessPath)} [LINK] [options]", Head, SceneOption(scenes), Tail);

    /// <summary>
    /// The name the player typed: the executable's own (brewdrop once installed, brewdrop.exe on Windows), or the
    /// assembly's when .NET's launcher runs it.
    /// </summary>
    public static string CommandName(string? processPath)
    {
        // The extension stays on, so a Windows player sees the name with .exe. A null path gives
        // null and a path ending in a separator gives an empty string; the next test catches both.
        var name = Path.GetFileName(processPath);
        // The extension is dropped only for the comparison, so "/usr/bin/dotnet" and "DOTNET.EXE"
        // both count as the launcher, while "brewdrop.exe" does not. A missing name also counts,
        // as there is then nothing to show from the path.
        var launcher = string.IsNullOrEmpty(name) || Path.GetFileNameWithoutExtension(name).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        // The ?? binds tighter than the ?:, so "brewdrop" stands in only on the launcher branch,
        // when there is no entry assembly or it has no name. On the other branch name can't be
        // null, because a null or empty one has already made launcher true; the compiler can't
        // follow that through the bool, hence the "!".
        return launcher ? Assembly.GetEntryAssembly()?.GetName().Name ?? "brewdrop" : name!;
    }

    /// <summary>
    /// An empty list gives two lines, the second pointing to the developer's build. Otherwise the
    /// 'game' line comes first and each scene adds one line in list order: a scene "demo" described
    /// as "falling blocks" becomes 'demo', falling blocks under the description column. Neither
    /// form ends in a line break, since the join in For puts one before Tail. Text goes in
    /// unwrapped, so a description has to be short and on one line to keep the layout.
    /// </summary>
    private static string SceneOption(IReadOnlyList<IHostedScene> scenes) => scenes.Count == 0
        ? $"  --scene NAME        'game', the only scene here (the default);\n{Indent}{WhereTheSamplesAre}"
        : string.Join('\n', [$"  --scene NAME        'game' (the default), or a sample scene:", .. scenes.Select(static s => $"{Indent}'{s.Name}', {s.Description}")]);
}
