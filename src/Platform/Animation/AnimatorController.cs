/*
 * Builds the data that an AnimatorPlayback reads: states, any-state transitions and parameters are
 * appended in code, and their list order carries meaning. Any-state transitions are tried in the
 * order they were added. A parameter's position in its list is also its slot in each playback's
 * value array, which is sized once when the playback is built, so parameters must be added before
 * then. No running state is kept here, which is what lets animators share one controller.
 */
namespace Platform.Animation;

/// <summary>
/// An authored state machine (one layer): states with clips, transitions between them and from
/// any state, and the parameters they test. Controllers are data shared by every animator that
/// uses them. The first state added is where an animator starts.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new();

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public AnimatorState? DefaultState => states.Count > 0 ? states[0] : null;

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        // Names must be unique because FindState returns the first match, so a second state of the
        // same name could not be reached by name.
        if (FindState(name) is not null) throw new ArgumentException($"The controller already has a state named '{name}'.", nameof(name));
        var state = new AnimatorState(name, clip, speed);
        states.Add(state);
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        anyState.Add(t);
        return t;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"The controller already has a parameter named '{name}'.", nameof(name));
        // The count is read before the add, so it equals the new parameter's position: the third
        // parameter gets index 2.
        parameterIndex[name] = parameters.Count;
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);
    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public AnimatorController AddFloat(string name, float value = 0) => AddParameter(name, AnimatorParameterType.Float, value);
    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>
    /// Gives -1 for an unknown name; the playback turns that into a refused set, a value of 0 or a
    /// condition that does not hold.
    /// </summary>
    internal int IndexOf(string parameter) => parameterIndex.TryGetValue(parameter, out int i) ? i : -1;
}
