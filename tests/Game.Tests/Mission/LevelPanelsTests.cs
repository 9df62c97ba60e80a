using System.Text.Json.Nodes;
using Game.Missions;
using Game.Screens;
using Game.Session.Data;
using Game.Session.Loading;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Mission;

public class LevelPanelsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(2, new[] { false, false, true, false, false })]
    [InlineData(0, new[] { true, false, false, false, false })]
    [InlineData(5, new[] { false, false, false, false, false })]
    [InlineData(-1, new[] { false, false, false, false, false })]
    public void Loading_a_patch_shows_that_patch_alone(int index, bool[] expected)
    {
        var patches = Enumerable.Range(0, 5).Select(i => new GameObject($"Patch {i}")).ToArray();
        var loader = new GameObject("Patches").AddComponent<EnvPatchLoader>(p => p.patches = patches);

        loader.LoadPatch(index);

        Assert.Equal(expected, patches.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void Briefing_panel_shows_every_array_of_the_chosen_entry()
    {
        static Text Label(string name) => new GameObject(name).AddComponent<Text>();
        var objective = Label("Objective");
        var typer = objective.GameObject.AddComponent<TextTyper>(t => t.textt = objective);
        var panel = new GameObject("Panel").AddComponent<LevelObjective>(p =>
        {
            p.missionCounterText = Label("Name");
            p.objectiveText = typer;
            p.expText = Label("Exp");
            p.levelCashText = Label("Cash");
            p.energyCost = Label("Energy");
            p.gameData = GameData.Shared;
        });

        panel.SetObjectiveIndex(GameDataEntries.ComingSoon);
        host.RunGameSeconds(0.12f + GameData.Shared.levelObjectives[31].Length * 0.25f);

        var data = GameData.Shared;
        Assert.Equal(31, panel.counter);
        Assert.Equal(data.levelName[31], panel.missionCounterText!.text);
        Assert.Equal(data.levelObjectives[31], objective.text);
        Assert.Equal("Exp +0", panel.expText!.text);
        Assert.Equal("Reward 0", panel.levelCashText!.text);
        Assert.Equal("0", panel.energyCost!.text);
    }

    [Fact]
    public void A_table_that_still_carries_rewards_loads_and_the_rows_rewards_are_the_ones_shown()
    {
        var json = GameDataTests.ShippedJson();
        json["levelCash"] = new JsonArray(Enumerable.Range(0, GameDataEntries.MissionEntryCount).Select(_ => (JsonNode?)601).ToArray());
        var data = GameDataReader.Parse(json.ToJsonString(), "GameData.json");
        MissionCatalog.CheckAgainst(data);
        var reward = new GameObject("Reward").AddComponent<Text>();
        var panel = new GameObject("Panel").AddComponent<LevelObjective>(p => (p.gameData, p.levelCashText) = (data, reward));

        foreach (var (entry, row) in new[]
                 {
                     (GameDataEntries.StoryEntry(4), Game.Missions.Market.MarketMission.Row),
                     (GameDataEntries.ZombieMode, Game.Missions.Zombies.ZombiesMission.Row),
                     (LongShots.Entry(1), Game.Missions.Ridge.RidgeMission.Row),
                 })
        {
            panel.SetObjectiveIndex(entry);
            Assert.Equal($"Reward {row.Setup.Reward}", reward.text);
        }
    }
}
