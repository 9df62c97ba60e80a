using Game.Combat.Kit;
using Platform.Input;
using Platform.Timing;

namespace Game.Autoplay;

/// <summary>
/// A seeded monkey across every scene: spells of the autoplay bot's hand (a fresh bot each time,
/// so it confirms briefings and hunts targets), of a random hand (<see cref="MonkeyHand"/>) and of
/// doing nothing. Everything it does follows from its seed and the game's own state, so a run
/// headless with fixed frames replays exactly from the seed.
/// </summary>
public sealed class Monkey
{
    private const int RecentKept = 24;

    private readonly Random random;
    private readonly MonkeyHand hand;
    private readonly Queue<string> recent = new();
    private Spell spell = Spell.Idle;
    private double spellEnds;
    private AutoplayPilot? pilot;

    public Monkey(int seed)
    {
        Seed = seed;
        random = new Random(seed);
        hand = new MonkeyHand(random, Note);
    }

    private enum Spell { Bot, Hand, Idle }

    public int Seed { get; }

    /// <summary>The last things it did, oldest first, each with the real time it began.</summary>
    public IReadOnlyCollection<string> Recent => recent;

    /// <summary>Called when input is read: this frame's hand on the input.</summary>
    public void Drive(InputSnapshot frame)
    {
        frame.WindowFocused = true;
        // The bot's spell ends with its mission: at an end screen or away from play it has nothing to do.
        bool botDone = spell == Spell.Bot && (pilot!.Result is not null || MissionLink.Session == null);
        if (Time.RealTime >= spellEnds || botDone) NextSpell(frame);
        if (spell == Spell.Bot) pilot!.Drive(frame);
        else if (spell == Spell.Hand) hand.Drive(frame);
    }

    private void NextSpell(InputSnapshot frame)
    {
        hand.Release(frame);
        frame.Axes.Clear();
        // Half the time in a mission the bot plays it; elsewhere the random hand finds the way.
        double roll = random.NextDouble() * (MissionLink.Session != null ? 1 : 0.5) + (MissionLink.Session != null ? 0 : 0.5);
        (spell, double seconds) = roll switch
        {
            < 0.5 => (Spell.Bot, 5 + random.NextDouble() * 55),
            < 0.9 => (Spell.Hand, 2 + random.NextDouble() * 18),
            _ => (Spell.Idle, 0.5 + random.NextDouble() * 4.5),
        };
        spellEnds = Time.RealTime + seconds;
        pilot = spell == Spell.Bot ? new AutoplayPilot(_ => { }) : null;
        Note($"{spell} for {seconds:0.0} s");
    }

    /// <summary>Adds what the run did to the monkey's (a restart, for one) to the recent actions.</summary>
    public void Noted(string action) => Note(action);

    private void Note(string action)
    {
        if (recent.Count == RecentKept) recent.Dequeue();
        recent.Enqueue($"{Time.RealTime:0.00} s: {action}");
    }
}
