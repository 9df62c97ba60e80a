namespace Game.Scenes;

/// <summary>The wall tones of buildings.</summary>
internal enum FacadeStyle { Cream, Sand, Grey, Brick }
