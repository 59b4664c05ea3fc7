/*
 * Checks which frames RedrawPolicy decides to draw, given the window's state, input, pause and
 * what changed on screen. Scenes describes each situation as a function of the frame number and
 * Cases names the frames that must be drawn; the two are joined by the scene's name. The test runs
 * one policy through the frames in order, as each decision depends on the earlier ones and on the
 * time passed to it.
 */
using Brewdrop.Desktop.Rendering;
using Brewdrop.Desktop.Windowing;

namespace Brewdrop.Desktop.Tests.Windowing;

public class RedrawPolicyTests
{
    // 64 frames a second keep every moment exact in binary: the still rate's tenth of a second falls between frames 6 and 7,
    // the fifth of a second of a screen left alone between frames 12 and 13.
    private const int Rate = 64;

    private static readonly WindowPresence Focused = new(Visible: true, Focused: true, Exposed: false);
    private static readonly WindowPresence Unfocused = Focused with { Focused = false };
    private static readonly WindowPresence Hidden = Focused with { Visible = false };
    private static readonly ScreenChange Sudden = new(Any: true, Sudden: true);
    private static readonly ScreenChange Gradual = new(Any: true, Sudden: false);

    /// <summary>
    /// A name used in Cases must be a key here, or the lookup throws; a scene missing from Cases is
    /// simply not run.
    /// </summary>
    private static readonly Dictionary<string, Func<int, Frame>> Scenes = new()
    {
        ["a hidden window, whatever happens"] = _ => new Frame(Hidden, Input: true, Change: Sudden),
        ["a still screen"] = _ => new Frame(Focused),
        ["input on a still screen"] = f => new Frame(Focused, Input: f == 30),
        ["a still screen laid bare"] = f => new Frame(Focused with { Exposed = f == 40 }),
        ["a still screen hidden and shown again"] = f => new Frame(f is >= 10 and < 20 ? Hidden : Focused),
        ["a still screen losing the focus and getting it back"] = f => new Frame(f is >= 10 and < 20 ? Unfocused : Focused),
        ["sudden changes, focused"] = _ => new Frame(Focused, Change: Sudden),
        ["gradual changes on a still screen"] = _ => new Frame(Focused, Change: Gradual),
        ["gradual changes after input"] = f => new Frame(Focused, Input: f == 0, Change: Gradual),
        ["gradual changes while paused"] = _ => new Frame(Focused, Paused: true, Change: Gradual),
        ["sudden changes, unfocused"] = _ => new Frame(Unfocused, Change: Sudden),
        ["gradual changes, unfocused"] = _ => new Frame(Unfocused, Change: Gradual),
        ["a change undone before it could be drawn, unfocused"] = f => new Frame(Unfocused, Change: f == 10 ? Sudden : ScreenChange.None),
    };

    /// <summary>
    /// After input at frame 0, gradual changes are drawn at every frame for two seconds, up to 127.
    /// Then they come every 7 frames, from 134 to 638, and once ten seconds have passed, at frame
    /// 640, every 13: 651 and 664. Paused or unfocused, the gap is two seconds, 128 frames, even
    /// for sudden changes. A change gone again by frame 128 is not drawn, since only what differs
    /// at that moment counts. A visible window's first frame is drawn in every scene.
    /// </summary>
    public static TheoryData<string, int, int[]> Cases => new()
    {
        { "a hidden window, whatever happens", 64, [] },
        { "a still screen", 300, [0] },
        { "input on a still screen", 64, [0, 30] },
        { "a still screen laid bare", 64, [0, 40] },
        { "a still screen hidden and shown again", 64, [0, 20] },
        { "a still screen losing the focus and getting it back", 64, [0, 10, 20] },
        { "sudden changes, focused", 5, [0, 1, 2, 3, 4] },
        { "gradual changes on a still screen", 40, [0, 13, 26, 39] },
        { "gradual changes after input", (10 * Rate) + 30, [.. Enumerable.Range(0, 2 * Rate), .. Enumerable.Range(0, 73).Select(i => 134 + (7 * i)), 651, 664] },
        { "gradual changes while paused", 300, [0, 128, 256] },
        { "sudden changes, unfocused", 300, [0, 128, 256] },
        { "gradual changes, unfocused", 300, [0, 128, 256] },
        { "a change undone before it could be drawn, unfocused", 300, [0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Draws_the_frames_that_show_something_new_at_the_rate_the_window_allows(string scene, int frames, int[] drawn)
    {
        // A fresh policy for each case, so that the first frame has no earlier drawing to be
        // measured against.
        var policy = new RedrawPolicy();
        var frameOf = Scenes[scene];
        var decided = new List<int>();
        for (var f = 0; f < frames; f++)
        {
            var frame = frameOf(f);
            if (policy.Decide((double)f / Rate, frame.Window, frame.Input, frame.Paused, frame.Change))
            {
                decided.Add(f);
            }
        }

        Assert.Equal(drawn, decided);
    }

    /// <summary>
    /// What the policy is told at one frame; a scene names only what departs from no input, not
    /// paused and no change.
    /// </summary>
    private readonly record struct Frame(WindowPresence Window, bool Input = false, bool Paused = false, ScreenChange Change = default);
}
