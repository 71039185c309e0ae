namespace Spinbrawl.Engine.Animation;

/// <summary>
/// The states an animator can play, in layers (layer 0, "Base Layer", always exists), and the
/// parameters its transitions read. Shared by every animator that uses it: nothing in it changes
/// while playing.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorLayer> _layers = new();
    private readonly List<AnimatorParameter> _parameters = new();

    public AnimatorController(string name)
    {
        Name = name;
        _layers.Add(new AnimatorLayer("Base Layer"));
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public AnimatorLayer BaseLayer => _layers[0];

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a state to layer 0.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip) => _layers[0].AddState(name, clip);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>
    /// An override of this controller: the same layers, states, transitions and parameters, with the
    /// states named in <paramref name="clipsByState"/> playing those clips instead (one animal's pictures
    /// for a carrier's shared states, say). This controller is left as it is.
    /// </summary>
    public AnimatorController WithClips(string name, IReadOnlyDictionary<string, AnimationClip> clipsByState)
    {
        ArgumentNullException.ThrowIfNull(clipsByState);
        var copy = new AnimatorController(name);
        for (int i = 0; i < _parameters.Count; i++)
        {
            AnimatorParameter p = _parameters[i];
            copy.AddParameter(p.Name, p.Type, p.DefaultValue);
        }

        for (int l = 0; l < _layers.Count; l++)
        {
            AnimatorLayer source = _layers[l];
            AnimatorLayer target = l == 0 ? copy.BaseLayer : copy.AddLayer(source.Name);
            for (int s = 0; s < source.States.Count; s++)
            {
                AnimatorState state = source.States[s];
                target.AddState(state.Name, clipsByState.TryGetValue(state.Name, out AnimationClip? clip) ? clip : state.Clip);
            }

            target.DefaultState = source.DefaultState is null ? null : target.States[source.DefaultState.Index];
            for (int s = 0; s < source.States.Count; s++)
            {
                foreach (AnimatorTransition t in source.States[s].Transitions)
                {
                    target.States[s].AddTransition(target.States[t.Destination.Index], t.HasExitTime, t.Conditions.ToArray());
                }
            }
        }

        return copy;
    }

    public override string ToString() => Name;

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int hash = Animator.StringToHash(name);
        for (int i = 0; i < _parameters.Count; i++)
        {
            if (_parameters[i].Hash == hash)
            {
                throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
            }
        }

        _parameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }
}
