using Game.Screens;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Mission;

public class InfoDialogeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly InfoDialoge dialog;
    private readonly GameObject menu = new("Menu");

    public InfoDialogeTests()
    {
        menu.SetActive(false);
        var text = new GameObject("Text").AddComponent<Text>();
        dialog = new GameObject("Dialog").AddComponent<InfoDialoge>(d =>
        {
            d.infoText = text;
            d.infoDialogeMenu = menu;
        });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Closing_hides_the_dialog_and_every_panel_the_callers_named_and_empties_their_list()
    {
        var single = new GameObject("Double reward");
        var panels = new List<GameObject> { new("Briefing"), new("Failure") };

        dialog.ShowInformation("Rewarded video can not loaded", single);
        dialog.ShowInformation("Level Completed !", panels);
        Assert.Equal("Level Completed !", dialog.infoText!.text);
        Assert.True(menu.ActiveSelf);

        dialog.HideDialoges();

        Assert.False(menu.ActiveSelf);
        Assert.False(single.ActiveSelf);
        Assert.All(new[] { "Briefing", "Failure" }, name => Assert.False(GameObject.Find(name)?.ActiveSelf ?? false));
        Assert.Empty(panels);
        Assert.Null(dialog.extraDialogeToHide);
    }

    [Fact]
    public void Closing_with_nothing_remembered_only_hides_the_dialog()
    {
        dialog.ShowInformation("You received 100 coins");
        dialog.HideDialoges();
        Assert.False(menu.ActiveSelf);
    }
}
