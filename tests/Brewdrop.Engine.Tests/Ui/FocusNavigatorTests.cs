using Brewdrop.Engine.Core;
using Brewdrop.Engine.Input;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Engine.Tests.Ui;

public sealed class FocusNavigatorTests
{
    private readonly UiFixture ui = new();
    private readonly Canvas canvas;
    private readonly Dictionary<string, UiButton> buttons = [];
    private readonly List<string> clicks = [];

    // Two rows of two (the second of the top row sits a little lower), and one alone at the bottom, right of centre.
    public FocusNavigatorTests()
    {
        canvas = ui.AddCanvas("canvas", 0);
        ui.AddImage(canvas, "back", 0, 0, 1080, 1920).RaycastTarget = false;
        AddButton(canvas, "A", 100, 100);
        AddButton(canvas, "B", 600, 130);
        AddButton(canvas, "C", 100, 600);
        AddButton(canvas, "D", 600, 600);
        AddButton(canvas, "E", 400, 1200);
    }

    private FocusNavigator Focus => ui.Scene.Ui.Focus;

    private string? Focused => Focus.Focused?.GameObject.Name;

    [Theory]
    [InlineData(InputAction.FocusNext, "A B C D E A")]
    [InlineData(InputAction.FocusPrevious, "A E D C B A")]
    [InlineData(InputAction.MoveRight, "A B C D E A")]
    [InlineData(InputAction.MoveDown, "A C E B D E")]
    [InlineData(InputAction.MoveUp, "A E D B E D")]
    public void Keys_walk_the_buttons_in_rows_top_to_bottom_then_left_to_right_and_go_round(InputAction key, string expected)
    {
        // The first key only brings up the ring, on the first button; each next one moves it.
        var seen = new List<string?>();
        Press(InputAction.FocusNext);
        seen.Add(Focused);
        for (var i = 0; i < 5; i++)
        {
            Press(key);
            seen.Add(Focused);
        }

        Assert.Equal(expected, string.Join(" ", seen));
        Assert.True(Focus.IsRingShown);
    }

    [Fact]
    public void Two_taps_between_two_frames_move_twice_and_Confirm_presses_the_focused_button_once_per_press()
    {
        Press(InputAction.FocusNext);
        ui.Scene.Input.Press(InputAction.FocusNext);
        ui.Scene.Input.Press(InputAction.FocusNext);
        ui.Frame();
        Assert.Equal("C", Focused);

        Press(InputAction.Confirm);
        Press(InputAction.Confirm);
        ui.Frame();
        Assert.Equal(["C", "C"], clicks);
    }

    [Fact]
    public void The_first_Confirm_only_shows_the_ring_and_presses_nothing()
    {
        Press(InputAction.Confirm);

        Assert.Equal(("A", true), (Focused, Focus.IsRingShown));
        Assert.Empty(clicks);
    }

    [Fact]
    public void Disabled_and_hidden_buttons_are_skipped_and_a_focused_button_that_goes_loses_the_focus()
    {
        buttons["B"].Interactable = false;
        buttons["D"].GameObject.SetActive(false);
        var order = new List<UiButton>();
        Focus.GetFocusOrder(order);
        Assert.Equal(["A", "C", "E"], order.Select(b => b.GameObject.Name));

        Press(InputAction.FocusNext);
        Press(InputAction.FocusNext);
        Assert.Equal("C", Focused);
        buttons["C"].Interactable = false;
        ui.Frame();

        // Back to the last focused button that still can take it.
        Assert.Equal("A", Focused);
        buttons["A"].GameObject.SetActive(false);
        ui.Frame();
        Assert.Equal("E", Focused);
    }

    [Fact]
    public void A_panel_opened_by_a_press_takes_the_focus_and_gives_it_back_when_it_closes()
    {
        var panel = ui.Scene.CreateObject("panel", canvas.Transform);
        var area = panel.AddComponent<UiRect>();
        area.StretchToParent();
        var shade = ui.AddImage(area, "shade", 0, 0, 1080, 1920);
        AddButton(shade, "Close", 800, 300);
        AddButton(shade, "Ok", 300, 900);
        panel.SetActive(false);
        buttons["B"].OnClick += () => panel.SetActive(true);
        buttons["Close"].OnClick += () => panel.SetActive(false);

        Press(InputAction.FocusNext);
        Press(InputAction.FocusNext);
        Press(InputAction.Confirm);
        ui.Frame();

        // The shade covers the screen: only the panel's buttons take the focus, the nearest to the opener first.
        Assert.Equal("Close", Focused);
        var order = new List<UiButton>();
        Focus.GetFocusOrder(order);
        Assert.Equal(["Close", "Ok"], order.Select(b => b.GameObject.Name));

        // Closed from outside (as the back key does), the focus goes back to the button that opened it.
        panel.SetActive(false);
        ui.Frame();
        Assert.Equal("B", Focused);

        // Closed by its own button, the focus goes to the nearest button that comes back.
        Press(InputAction.Confirm);
        ui.Frame();
        Press(InputAction.MoveDown);
        Assert.Equal("Ok", Focused);
        Press(InputAction.MoveUp);
        Press(InputAction.Confirm);
        ui.Frame();
        Assert.Equal("B", Focused);
        Assert.True(Focus.IsRingShown);
    }

    [Fact]
    public void Confirm_presses_nothing_on_a_panel_still_coming_in()
    {
        var panel = ui.Scene.CreateObject("panel", canvas.Transform);
        panel.AddComponent<UiRect>().StretchToParent();
        panel.AddComponent<CanvasGroup>().PressGuardSeconds = 0.4f;
        AddButton(ui.AddImage(panel.GetComponent<UiRect>()!, "shade", 0, 0, 1080, 1920), "Ok", 300, 900);
        panel.SetActive(false);
        Press(InputAction.FocusNext);
        panel.SetActive(true);

        // The ring goes to the panel at once; its button takes Confirm only once the panel has come in.
        for (var frame = 0; frame < 20; frame++)
        {
            Press(InputAction.Confirm);
        }

        Assert.Equal(("Ok", true), (Focused, Focus.IsRingShown));
        Assert.Empty(clicks);
        for (var frame = 0; frame < 5; frame++)
        {
            ui.Frame();
        }

        Press(InputAction.Confirm);
        Assert.Equal(["Ok"], clicks);
    }

    [Fact]
    public void The_pointer_hides_the_ring_and_the_next_key_brings_it_back_where_it_was()
    {
        Press(InputAction.FocusNext);
        Press(InputAction.FocusNext);
        ui.Scene.Ui.PointerMove(new(50, 50));
        ui.Frame();
        Assert.False(Focus.IsRingShown);
        Assert.Null(Focus.RingRect);

        Press(InputAction.FocusNext);
        Assert.Equal(("B", true), (Focused, Focus.IsRingShown));
        var ring = Focus.RingRect!.Value;
        Assert.Equal((600f, 130f, 200f, 100f), (ring.Position.X, ring.Position.Y, ring.Size.X, ring.Size.Y));
    }

    [Fact]
    public void While_play_takes_the_aim_Left_Right_and_Confirm_are_left_to_it_until_Tab_brings_up_the_ring()
    {
        var aim = new AimClaim { IsClaimingAim = true };
        ui.Scene.Input.AimClaimant = aim;
        Press(InputAction.MoveRight, InputAction.Confirm);
        Assert.False(Focus.IsRingShown);
        Assert.True(ui.Scene.Input.TryConsume(InputAction.MoveRight));
        Assert.True(ui.Scene.Input.TryConsume(InputAction.Confirm));

        Press(InputAction.FocusNext);
        Press(InputAction.Confirm);
        Assert.Equal(["A"], clicks);

        // Aiming again puts the ring away, so the next Confirm is play's.
        Press(InputAction.MoveLeft);
        Press(InputAction.Confirm);
        Assert.Equal(["A"], clicks);
        Assert.True(ui.Scene.Input.TryConsume(InputAction.Confirm));
    }

    [Fact]
    public void The_ring_goes_when_play_takes_the_aim_back_and_stays_when_shown_while_play_kept_it()
    {
        var aim = new AimClaim();
        ui.Scene.Input.AimClaimant = aim;
        Press(InputAction.FocusNext);
        Assert.True(Focus.IsRingShown);

        // A panel closed: play aims again, and the ring goes without a key.
        aim.IsClaimingAim = true;
        ui.Frame();
        Assert.False(Focus.IsRingShown);

        // Quiet frames later, the ring brought up by hand while play still aims stays up.
        ui.Frame();
        ui.Frame();
        Assert.True(Focus.FocusOn(buttons["B"]));
        ui.Frame();
        ui.Frame();
        Assert.True(Focus.IsRingShown);
    }

    private void AddButton(Component parent, string name, float x, float y)
    {
        var button = ui.AddImage(parent, name, x, y, 200, 100).GameObject.AddComponent<UiButton>();
        button.OnClick += () => clicks.Add(name);
        buttons[name] = button;
    }

    // Presses before a frame, then the frame; read the input after it as play would.
    private void Press(params InputAction[] actions)
    {
        foreach (var action in actions)
        {
            ui.Scene.Input.Press(action);
        }

        ui.Frame();
    }

    private sealed class AimClaim : IAimClaimant
    {
        public bool IsClaimingAim { get; set; }
    }
}
