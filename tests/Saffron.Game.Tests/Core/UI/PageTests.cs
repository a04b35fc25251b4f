/*
 * Checks how panels show and hide and how pages follow one another, in a headless game that holds
 * the bare frame. AddPanel hangs a panel on the shared UIAssistant, and its callbacks write to
 * heard. The tests compare that list, in order, with what is active once the clips have run.
 */
namespace Saffron.Game.Tests.Core.UI;

public sealed class PageTests : IDisposable
{
    private readonly HeadlessGame game = FrameScene.Start();
    private readonly List<string> heard = [];

    private static UIAssistant Pages => UIAssistant.main;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_panel_tells_once_of_showing_and_once_of_hiding(bool immediate)
    {
        // With game time stopped, the clips must still play to their end.
        Time.Scale = 0;
        var panel = AddPanel();
        foreach (var visible in new[] { true, true, false, false })
        {
            panel.SetVisible(visible, immediate);
            // The list stays below two entries until the hide callback is heard, so an animated
            // panel must count as moving through both show calls.
            Assert.Equal(!immediate && heard.Count < 2, CPanel.uiAnimation > 0);
            // 0.1 s is shorter than the 0.5 s clip, so the repeated show arrives mid-way.
            game.Run(visible ? 0.1f : 1);
        }

        Assert.Equal(["show", "hide"], heard);
        Assert.Equal((false, 0), (panel.Object.IsActive, CPanel.uiAnimation));
    }

    [Fact]
    public void A_panel_shown_on_its_way_out_stays()
    {
        var panel = AddPanel();
        panel.SetVisible(true, immediate: true);
        panel.SetVisible(false);
        panel.SetVisible(true);
        game.Run(1);

        Assert.Equal(["show", "hide", "show"], heard);
        Assert.Equal((true, 0), (panel.Object.IsActive, CPanel.uiAnimation));
    }

    [Fact]
    public void Pages_replace_one_another_spare_frozen_panels_and_lead_back()
    {
        AddPanel();
        Pages.ShowPage(GameFrame.HomePage);
        Pages.SetPanelVisible("Effect", true);
        Pages.FreezPanel("Effect");

        Pages.ShowPage(GameFrame.LevelPage, immediate: true);
        Assert.Equal("Effect Field", Shown());
        Pages.ShowPreviousPage();
        Pages.ShowPreviousPage();
        Assert.Equal("Effect LevelList", Shown());

        static string Shown() => string.Join(' ', Pages.panels.Where(panel => panel.Object.IsActive).Select(panel => panel.Name));
    }

    private CPanel AddPanel()
    {
        var panel = new CPanel { show = "In", hide = "Out" };
        panel.onShow.Add(() => heard.Add("show"));
        panel.onHide.Add(() => heard.Add("hide"));
        Pages.Object.With(Overlay("Effect").With(panel, new ClipPlayer(new Clip("In").Lasting(0.5), new Clip("Out").Lasting(0.5))).Hidden());
        // Runs after the overlay is attached, because the page test then addresses the panel as
        // "Effect".
        Pages.ArraysConvertation();
        return panel;
    }
}
