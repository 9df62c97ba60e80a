namespace Game.Session.Lifecycle;

/// <summary>How the running mission stands: still open, or ended one of three ways.</summary>
public enum MissionOutcome { Playing, Completed, Failed, TimeOver }
