/*
 * Checks how buttons, images and labels react to a scripted pointer. Tests build a canvas inside
 * the host's start callback, queue pointer input on the host's Scripted device and step a frame so
 * that the UI takes it in. They then read the click lists, the drawn tint or EventSystem's answer
 * on whether the pointer is over UI. Positions are screen points, mostly a rectangle's
 * ScreenCenter, read before the test changes the button.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;

namespace Crackline.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Press and release get a frame each, so the UI sees the pointer go down before it sees it
    /// lift.
    /// </summary>
    private static void Click(GameHost host, Vector2 at)
    {
        host.Scripted.Press(at);
        host.Step();
        host.Scripted.Release();
        host.Step();
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it. The button is assigned inside the
    /// start callback, which is why it is declared nullable and returned with a "!".
    /// </summary>
    private static (GameHost host, Button button, List<string> clicks) OneButton()
    {
        Button? button = null;
        var clicks = new List<string>();
        var host = Hosts.Start(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            button = UiFactory.CreateButton("Play", canvas.Transform, Anchors.Center, new Vector2(0, -100), new Vector2(200, 80), Color.White, "Play");
            button.OnClick.AddListener(() => clicks.Add("play"));
        });
        host.Step();
        return (host, button!, clicks);
    }

    [Fact]
    public void Press_and_release_over_a_button_clicks_it_once()
    {
        var (host, button, clicks) = OneButton();
        using var _ = host;
        Click(host, button.GetComponent<Image>()!.RectTransform.ScreenCenter);
        Assert.Equal(new[] { "play" }, clicks);
        // Further frames without input show that the click does not repeat.
        host.RunFrames(3);
        Assert.Single(clicks);
    }

    [Fact]
    public void Release_away_from_the_button_does_not_click()
    {
        var (host, button, clicks) = OneButton();
        using var _ = host;
        var center = ((RectTransform)button.Transform).ScreenCenter;
        host.Scripted.Press(center);
        host.Step();
        // This moves the pointer and lifts it in one call, so no frame passes with the button held
        // away from the target.
        host.Scripted.Release(new Vector2(10, 10));
        host.Step();
        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("inactive")]
    [InlineData("component disabled")]
    public void A_button_that_cannot_act_takes_no_click(string how)
    {
        var (host, button, clicks) = OneButton();
        using var _ = host;
        // Read while the button still works, so that the click lands on the same spot in all three
        // cases.
        var center = ((RectTransform)button.Transform).ScreenCenter;
        switch (how)
        {
            case "not interactable": button.Interactable = false; break;
            case "inactive": button.GameObject.SetActive(false); break;
            default: button.Enabled = false; break;
        }
        Click(host, center);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Pointer_over_an_active_image_counts_as_over_UI_and_inactive_ones_do_not()
    {
        var (host, button, _) = OneButton();
        using var __ = host;
        var center = ((RectTransform)button.Transform).ScreenCenter;
        host.Scripted.Move(center);
        host.Step();
        Assert.True(EventSystem.IsPointerOverGameObject(0));
        // The button's centre is at (270, 380) on the 540 by 960 board and it reaches from x 170
        // to 370 and y 340 to 420, so (5, 900) is well clear of it.
        host.Scripted.Move(new Vector2(5, 900));
        host.Step();
        Assert.False(EventSystem.IsPointerOverGameObject(0));
        host.Scripted.Move(center);
        // The pointer returns to the button's place in the same frame as the button is hidden, so
        // only its inactive state can explain the answer below.
        button.GameObject.SetActive(false);
        host.Step();
        Assert.False(EventSystem.IsPointerOverGameObject(-1));
    }

    [Fact]
    public void A_press_that_began_on_a_button_stays_over_UI_until_it_lifts_and_one_on_the_board_does_not()
    {
        var (host, button, clicks) = OneButton();
        using var __ = host;
        // Hiding the button from its own click leaves no image under the pointer in the release
        // frame, which the check after the release relies on.
        button.OnClick.AddListener(() => button.GameObject.SetActive(false));
        var center = ((RectTransform)button.Transform).ScreenCenter;
        var board = new Vector2(5, 900);

        host.Scripted.Press(center);
        host.Step();
        // The pointer leaves the button while held, yet the press still belongs to the UI because
        // of where it began.
        host.Scripted.Move(board);
        host.Step();
        Assert.True(EventSystem.IsPointerOverGameObject(0));
        // Coming back before the release still counts as a click, although the pointer left in
        // between.
        host.Scripted.Move(center);
        host.Step();
        host.Scripted.Release();
        host.Step();
        Assert.Equal(new[] { "play" }, clicks);
        Assert.True(EventSystem.IsPointerOverGameObject(0)); // the release frame, though the button is gone
        host.Step();
        Assert.False(EventSystem.IsPointerOverGameObject(0));

        button.GameObject.SetActive(true);
        // The reverse case: a press begun on the board is not held by the UI, so the answer
        // follows the pointer, true over the button and false again once off it.
        host.Scripted.Press(board);
        host.Step();
        host.Scripted.Move(center);
        host.Step();
        Assert.True(EventSystem.IsPointerOverGameObject(0));
        host.Scripted.Move(board);
        host.Step();
        Assert.False(EventSystem.IsPointerOverGameObject(0));
    }

    [Fact]
    public void Text_labels_do_not_block_the_pointer_unless_asked()
    {
        Text? label = null;
        using var host = Hosts.Start(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            label = UiFactory.CreateText("Score", canvas.Transform, Anchors.Center, Vector2.Zero, new Vector2(300, 60), "0", 40, Color.White);
        });
        host.Scripted.Move(label!.RectTransform.ScreenCenter);
        host.Step();
        Assert.False(EventSystem.IsPointerOverGameObject());
        // No step follows, so the new setting has to count at the very next query.
        label.RaycastTarget = true;
        Assert.True(EventSystem.IsPointerOverGameObject());
    }

    [Fact]
    public void Later_sibling_takes_the_press_and_hides_the_button_under_it()
    {
        Button? under = null, over = null;
        var clicks = new List<string>();
        using var host = Hosts.Start(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            under = UiFactory.CreateButton("Under", canvas.Transform, Anchors.Center, Vector2.Zero, new Vector2(200, 200), Color.White);
            // It shares its centre with the 200 by 200 button and comes later among the siblings,
            // so a press at the centre is inside both.
            over = UiFactory.CreateButton("Over", canvas.Transform, Anchors.Center, Vector2.Zero, new Vector2(100, 100), Color.White);
            under.OnClick.AddListener(() => clicks.Add("under"));
            over.OnClick.AddListener(() => clicks.Add("over"));
        });
        var center = ((RectTransform)under!.Transform).ScreenCenter;
        Click(host, center);
        Assert.Equal(new[] { "over" }, clicks);

        // Reordering alone swaps which button is in front; the list keeps the earlier "over", so
        // the second click adds just "under".
        under.Transform.SetAsLastSibling();
        Click(host, center);
        Assert.Equal(new[] { "over", "under" }, clicks);
    }

    [Fact]
    public void A_plain_panel_in_front_blocks_the_button_behind_it()
    {
        Button? button = null;
        Image? blocker = null;
        var clicks = 0;
        using var host = Hosts.Start(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            button = UiFactory.CreateButton("Button", canvas.Transform, Anchors.Center, Vector2.Zero, new Vector2(200, 80), Color.White);
            button.OnClick.AddListener(() => clicks++);
            // The panel has no listener and is half transparent, but it is created after the
            // button and so takes the pointer from it.
            blocker = UiFactory.CreatePanel("Popup", canvas.Transform, Color.Black.WithAlpha(0.5f));
        });
        var center = ((RectTransform)button!.Transform).ScreenCenter;
        Click(host, center);
        Assert.Equal(0, clicks);
        // With the panel still visible in front, the press now passes through to the button.
        blocker!.RaycastTarget = false;
        Click(host, center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Tint_follows_hover_press_and_interactable()
    {
        var (host, button, _) = OneButton();
        using var __ = host;
        var image = button.GetComponent<Image>()!;
        // Four distinct colours show which state is drawn; the second is expected on hover, the
        // third while pressed and the fourth when not interactable.
        button.Colors = new ColorBlock(Color.White, Color.Yellow, Color.Gray, Color.Black);
        var center = image.RectTransform.ScreenCenter;
        host.Scripted.Move(center);
        host.Step();
        Assert.Equal(Color.Yellow, image.DrawColor);
        host.Scripted.Press(center);
        host.Step();
        Assert.Equal(Color.Gray, image.DrawColor);
        // Release and disabling fall in the same frame, and the tint has to go from pressed
        // straight to the disabled colour.
        host.Scripted.Release(new Vector2(1, 1));
        button.Interactable = false;
        host.Step();
        Assert.Equal(Color.Black, image.DrawColor);
    }

    [Fact]
    public void Instantiate_copies_listeners_and_rebinds_those_of_the_copied_tree()
    {
        Button? copy = null;
        Counter? original = null;
        var outside = 0;
        using var host = Hosts.Start(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            var template = UiFactory.CreateButton("Template", canvas.Transform, Anchors.Center, Vector2.Zero, new Vector2(100, 100), Color.White);
            original = template.GameObject.AddComponent<Counter>();
            // The listener's target is a component on the template, so the copy's listener has to
            // point to the copy's own Counter.
            template.OnClick.AddListener(original.Count);
            // The lambda's target is a closure outside the copied tree, so the copy has to keep
            // calling it as it is.
            template.OnClick.AddListener(() => outside++);
            // Template and copy lie at the same place; with the template inactive, the click can
            // only reach the copy, and "outside" ends at 1.
            template.GameObject.SetActive(false);
            copy = GameObject.Instantiate(template, canvas.Transform);
            copy.GameObject.SetActive(true);
        });
        Click(host, ((RectTransform)copy!.Transform).ScreenCenter);
        Assert.Equal(0, original!.Clicks);
        Assert.Equal(1, copy.GetComponent<Counter>()!.Clicks);
        Assert.Equal(1, outside);
    }

    /// <summary>
    /// The count is kept per instance, which tells a call on the copy from one on the original.
    /// </summary>
    public sealed class Counter : Behaviour
    {
        public int Clicks;
        public void Count() => Clicks++;
    }
}
