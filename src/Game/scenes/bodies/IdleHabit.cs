namespace Game.Scenes.Bodies;

/// <summary>What a character standing with its hands free does while it waits.</summary>
public enum IdleHabit
{
    Stand,
    /// <summary>Talks, the hands moving with the words.</summary>
    Talk,
    /// <summary>Holds a telephone to the ear.</summary>
    Phone,
}
