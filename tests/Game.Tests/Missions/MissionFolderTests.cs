using Game.Missions;

namespace Game.Tests.Missions;

/// <summary>What is a mission's own is built in its folder: the place and the cast its row names come from the row's own namespace, which no other mission shares.</summary>
public sealed class MissionFolderTests
{
    [Fact]
    public void Every_rows_place_and_cast_are_built_in_the_missions_own_folder()
    {
        var folders = new HashSet<string>();
        foreach (var row in MissionCatalog.All)
        {
            Delegate place = (Delegate?)row.Environment ?? row.Ground!;
            var folder = row.Cast.Method.DeclaringType!.Namespace!;

            Assert.StartsWith("Game.Missions.", folder);
            Assert.True(place.Method.DeclaringType!.Namespace == folder,
                $"{row.Setup.Name}: its place is built by {place.Method.DeclaringType.FullName}, outside its folder {folder}");
            Assert.True(folders.Add(folder), $"{row.Setup.Name}: {folder} is another mission's folder too");
        }
    }
}
