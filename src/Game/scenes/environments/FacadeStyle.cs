namespace Game.Scenes.Environments;

/// <summary>The wall tones of buildings.</summary>
internal enum FacadeStyle { Cream, Sand, Grey, Brick }
