namespace Game.Session.Lifecycle;

/// <summary>The answer to a request to end the mission: it ends it now, or it is ignored (with a note to log, if any).</summary>
public readonly record struct EndingStep(bool EndsMission, string? Note)
{
    public static readonly EndingStep Ends = new(true, null);

    public static EndingStep Ignored(string? note) => new(false, note);

    /// <summary>True when this step ends the mission; an ignored request is logged with its reason.</summary>
    public bool Taken()
    {
        if (Note is not null) Platform.Diagnostics.Debug.Log(Note);
        return EndsMission;
    }
}
