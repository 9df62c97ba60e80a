namespace Platform.Animation;

/// <summary>A named parameter of a controller and its value at start (bools and triggers: 0 or 1).</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0);
