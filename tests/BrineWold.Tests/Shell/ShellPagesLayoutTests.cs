using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes;

namespace BrineWold.Tests.Shell;

public class ShellPagesLayoutTests
{
    // The painted frame draws its line a little inside the card's face; controls keep clear of it.
    private const float FrameClearance = 27f;

    [Theory]
    [InlineData(TitleScene.BuildIndex, "Pages/SettingPanel")]
    [InlineData(TitleScene.BuildIndex, "Pages/TesterLoginPanel")]
    [InlineData(TitleScene.BuildIndex, "Pages/ConfirmQuitPanel")]
    [InlineData(MenuScene.BuildIndex, "Pages/SettingPanel")]
    public void Every_control_of_a_shell_page_sits_inside_its_card_clear_of_the_frame(int scene, string page)
    {
        var world = new GameWorld().Open(scene);
        var card = world.Host.Find(page + "/Card");
        var face = card.Transform.GetWorldRect();
        var inside = new Rect(face.X + FrameClearance, face.Y + FrameClearance,
            face.Width - 2 * FrameClearance, face.Height - 2 * FrameClearance);

        // Pictures, buttons and the touch areas of sliders: everything that draws or takes a tap.
        var controls = card.GetComponentsInChildren<Image>(includeInactive: true)
            .Select(image => image.GameObject)
            .Where(node => node != card && node.Name != "Frame")
            .ToList();
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            var rect = control.Transform.GetWorldRect();
            Assert.True(rect.X >= inside.X && rect.XMax <= inside.XMax && rect.Y >= inside.Y && rect.YMax <= inside.YMax,
                $"{control.Name} at {rect} reaches past {inside}");
        }
    }
}
