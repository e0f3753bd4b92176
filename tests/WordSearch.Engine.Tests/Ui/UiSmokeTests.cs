/*
 * Runs a button with image, label and click handler through one scene, to show that drawing and
 * input work together. The host is built directly here, so Start and Step must come before the
 * click.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;

namespace WordSearch.Engine.Tests.Ui;

public class UiSmokeTests
{
    [Fact]
    public void A_button_with_an_image_and_a_text_draws_and_clicks()
    {
        var clicks = 0;
        using var host = new HeadlessHost([new SceneDefinition("T", s =>
        {
            var button = new ScreenObject("Button");
            button.Rect.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400, 144));
            button.AddComponent<UiImage>(i => { i.Shape = ImageShape.RoundedRectangle; i.CornerRadius = 32; });
            button.AddComponent<UiButton>().OnClick += () => clicks++;
            var label = new ScreenObject("Label");
            // The label covers the whole button, so the click counted below also shows that the
            // text on top does not keep it from the button.
            label.Rect.Stretch();
            label.AddComponent<UiText>(t => { t.Text = "Play <s>now</s>"; t.Alignment = TextAlignment.MiddleCenter; });
            button.AddChild(label);
            s.Add(button);
        })]);
        host.Start();
        host.Step();
        host.Click(host.Get("Button"));

        Assert.Equal(1, clicks);
        Assert.Equal(["Play ", "now"], host.Renderer.Texts());
        // The radius of 32 is under half the height of 144, so it arrives uncut.
        Assert.Contains(host.Renderer.Commands, c => c.Kind == DrawKind.FillRect && c.Value == 32f);
    }
}
