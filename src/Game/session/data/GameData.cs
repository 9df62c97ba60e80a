namespace Game.Session.Data;

/// <summary>
/// The level data table: texts and numbers per mission entry, and the rifle prices. Authored as
/// the JSON asset <see cref="AssetName"/>, loaded once (<see cref="Shared"/>) and read-only at run
/// time; every screen that needs it holds the same instance. Entry k − 1 describes story mission k;
/// the reserved entries are named in <see cref="GameDataEntries"/>; <see cref="levelKey"/> names the
/// mission each entry is written for, so that the entries can be checked against the mission catalog.
/// A mission's reward and time limit are its catalog row's alone (a table that still carries a
/// "levelCash" array loads; it is not read).
/// </summary>
public sealed class GameData
{
    /// <summary>The embedded resource the table is read from.</summary>
    public const string AssetName = "assets/GameData.json";

    private static readonly Lazy<GameData> shared = new(LoadEmbedded);

    public readonly IReadOnlyList<string> levelObjectives;
    public readonly IReadOnlyList<string> levelHints;
    public readonly IReadOnlyList<string> levelName;
    public readonly IReadOnlyList<int> levelExperience;
    public readonly IReadOnlyList<int> energyCostOfLevel;
    /// <summary>Cash price of each rifle, by rifle index.</summary>
    public readonly IReadOnlyList<int> gunPrice;
    /// <summary>The name of the mission object each entry is written for (a reserved entry's own name).</summary>
    public readonly IReadOnlyList<string> levelKey;

    /// <summary>The file the table was read from, for messages.</summary>
    public string Source { get; }

    internal GameData(
        IReadOnlyList<string> levelObjectives, IReadOnlyList<string> levelHints, IReadOnlyList<string> levelName,
        IReadOnlyList<int> levelExperience, IReadOnlyList<int> energyCostOfLevel,
        IReadOnlyList<int> gunPrice, IReadOnlyList<string> levelKey, string source)
    {
        this.levelObjectives = levelObjectives;
        this.levelHints = levelHints;
        this.levelName = levelName;
        this.levelExperience = levelExperience;
        this.energyCostOfLevel = energyCostOfLevel;
        this.gunPrice = gunPrice;
        this.levelKey = levelKey;
        Source = source;
    }

    /// <summary>The entries whose key is <paramref name="missionName"/>, in order (one, in a sound table).</summary>
    public IEnumerable<int> EntriesOf(string missionName) =>
        Enumerable.Range(0, levelKey.Count).Where(entry => levelKey[entry] == missionName);

    /// <summary>
    /// The table shipped with the game. The first read loads and checks it; a missing, malformed or
    /// short table throws <see cref="GameDataException"/> then and on every later read.
    /// </summary>
    public static GameData Shared => standIn ?? shared.Value;

    private static GameData? standIn;

    /// <summary>
    /// Makes <paramref name="table"/> the shared table, or the shipped one again when null: the seam
    /// a test uses to bring the texts of a mission of its own, as adding them to the asset does.
    /// </summary>
    internal static void StandIn(GameData? table) => standIn = table;

    /// <summary>Reads and checks the embedded asset.</summary>
    public static GameData LoadEmbedded()
    {
        using var stream = typeof(GameData).Assembly.GetManifestResourceStream(AssetName)
            ?? throw new GameDataException($"The level data table \"{AssetName}\" is missing from the game.");
        using var reader = new StreamReader(stream);
        return GameDataReader.Parse(reader.ReadToEnd(), AssetName);
    }
}
