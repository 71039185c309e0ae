using System.Numerics;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Rendering;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object: every layer has one current
/// state whose clip advances by the frame's time (scaled, or real with
/// <see cref="AnimatorUpdateMode.UnscaledTime"/>) × <see cref="Speed"/> × the clip's speed. After
/// each advance the clip's curves are applied at the new time, and every event whose time the
/// playback crossed calls its method: an event fires when the playback time moves past or onto its
/// time, once per pass, so an event at the clip's length fires once at the end of every pass and an
/// event at 0 fires when a pass begins.
/// <para>
/// Replaying the current state: <see cref="Play(int, int, float)"/> without a time on the state a
/// layer is already in leaves it playing where it is; with a normalised time it jumps there (0 restarts
/// it, events at that time included).
/// </para>
/// </summary>
public sealed class Animator : Component
{
    /// <summary>More passes than this in one advance (a tiny looping clip, a huge step) are skipped without events.</summary>
    private const int MaxPassesPerAdvance = 64;

    private readonly Dictionary<int, int> _parameterIndex = new();
    private AnimatorController? _controller;
    private LayerPlayback[] _layers = Array.Empty<LayerPlayback>();
    private float[] _values = Array.Empty<float>();

    /// <summary>Slot in the animation system's list while enabled, else -1.</summary>
    internal int SystemSlot = -1;

    /// <summary>The controller played. Setting it (also to the same one) binds the default states from their start and resets the parameters.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebind();
        }
    }

    /// <summary>Playback speed multiplier (1 = normal); negative values count as 0.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>The identifier of a state or parameter name (32-bit FNV-1a of its characters): the same for every run.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint h = 2166136261;
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            h = (h ^ (byte)c) * 16777619;
            h = (h ^ (byte)(c >> 8)) * 16777619;
        }

        return unchecked((int)h);
    }

    /// <summary>Resolves the clips again, puts every layer in its default state from the start and resets the parameters to their defaults.</summary>
    public void Rebind()
    {
        _parameterIndex.Clear();
        if (_controller is null)
        {
            _layers = Array.Empty<LayerPlayback>();
            _values = Array.Empty<float>();
            return;
        }

        IReadOnlyList<AnimatorParameter> ps = _controller.Parameters;
        _values = new float[ps.Count];
        for (int i = 0; i < ps.Count; i++)
        {
            _values[i] = ps[i].DefaultValue;
            _parameterIndex[ps[i].Hash] = i;
        }

        IReadOnlyList<AnimatorLayer> layers = _controller.Layers;
        _layers = new LayerPlayback[layers.Count];
        for (int i = 0; i < layers.Count; i++)
        {
            var p = new LayerPlayback(layers[i].States.Count);
            _layers[i] = p;
            if (layers[i].DefaultState is { } state)
            {
                Enter(p, state, 0f);
            }
        }
    }

    /// <summary>Plays a state by name; see <see cref="Play(int, int, float)"/>.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    /// <summary>
    /// Plays the state with the hash on <paramref name="layer"/>, or with -1 on the first layer that
    /// has it. A finite <paramref name="normalizedTime"/> (0 = start, 1 = end) sets where it starts;
    /// without one a new state starts from its beginning and the current state goes on untouched.
    /// The clip is applied at the next advance.
    /// </summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateHash, layer, normalizedTime, null);

    /// <summary>Advances every layer by <paramref name="deltaTime"/> seconds (before speed), firing events and applying curves.</summary>
    public void Update(float deltaTime)
    {
        if (_controller is null || SceneObject is null)
        {
            return;
        }

        float dt = deltaTime >= 0f && float.IsFinite(deltaTime) ? deltaTime : 0f;
        for (int i = 0; i < _layers.Length && !IsDestroyed; i++)
        {
            AdvanceLayer(_layers[i], dt);
        }
    }

    public bool HasState(int layer, int stateHash) =>
        _controller is not null && layer >= 0 && layer < _controller.Layers.Count && _controller.Layers[layer].FindState(stateHash) is not null;

    /// <summary>Hash of the layer's current state, 0 when it has none.</summary>
    public int GetCurrentStateHash(int layer = 0) => layer >= 0 && layer < _layers.Length ? _layers[layer].State?.Hash ?? 0 : 0;

    public string? GetCurrentStateName(int layer = 0) => layer >= 0 && layer < _layers.Length ? _layers[layer].State?.Name : null;

    public bool IsInState(string stateName, int layer = 0) => GetCurrentStateHash(layer) == StringToHash(stateName);

    /// <summary>Time into the current pass of the layer's clip, as a fraction of its length (1 once a clip that does not loop has ended).</summary>
    public float GetNormalizedTime(int layer = 0)
    {
        if (layer < 0 || layer >= _layers.Length || _layers[layer].State?.Clip is not { } clip)
        {
            return 0f;
        }

        return clip.Length <= 0f ? 1f : _layers[layer].Time / clip.Length;
    }

    public bool GetBool(string name) => Read(StringToHash(name), name) >= 0.5f;

    public bool GetBool(int hash) => Read(hash, null) >= 0.5f;

    public float GetFloat(string name) => Read(StringToHash(name), name);

    public float GetFloat(int hash) => Read(hash, null);

    public void SetBool(string name, bool value) => Write(StringToHash(name), value ? 1f : 0f, AnimatorParameterType.Bool, name);

    public void SetBool(int hash, bool value) => Write(hash, value ? 1f : 0f, AnimatorParameterType.Bool, null);

    public void SetFloat(string name, float value) => Write(StringToHash(name), value, AnimatorParameterType.Float, name);

    public void SetFloat(int hash, float value) => Write(hash, value, AnimatorParameterType.Float, null);

    protected internal override void OnEnable() => Runtime.Animation.Register(this);

    protected internal override void OnDisable() => Runtime.Animation.Unregister(this);

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        AnimatorState? state = null;
        int index = -1;
        if (_controller is not null)
        {
            IReadOnlyList<AnimatorLayer> layers = _controller.Layers;
            if (layer < 0)
            {
                for (int i = 0; i < layers.Count && state is null; i++)
                {
                    state = layers[i].FindState(hash);
                    index = i;
                }
            }
            else if (layer < layers.Count)
            {
                state = layers[layer].FindState(hash);
                index = layer;
            }
        }

        if (state is null)
        {
            Log.Warning($"Animator: '{Name}' has no state '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'" +
                        (layer >= 0 ? $" on layer {layer}." : "."));
            return;
        }

        LayerPlayback p = _layers[index];
        bool keepGoing = float.IsNegativeInfinity(normalizedTime) || float.IsNaN(normalizedTime);
        if (keepGoing && ReferenceEquals(p.State, state))
        {
            return;
        }

        Enter(p, state, keepGoing ? 0f : normalizedTime);
    }

    private static void Enter(LayerPlayback p, AnimatorState state, float normalizedTime)
    {
        p.State = state;
        p.Generation++;
        p.Finished = false;
        p.StartInclusive = true;
        AnimationClip? clip = state.Clip;
        if (clip is null || clip.Length <= 0f)
        {
            p.Time = 0f;
        }
        else if (clip.Loop)
        {
            float f = normalizedTime - MathF.Floor(normalizedTime);
            p.Time = f * clip.Length;
        }
        else
        {
            p.Time = Math.Clamp(normalizedTime, 0f, 1f) * clip.Length;
        }
    }

    private void AdvanceLayer(LayerPlayback p, float dt)
    {
        if (p.State is not { } state)
        {
            return;
        }

        int generation = p.Generation;
        bool passEnded = false;
        AnimationClip? clip = state.Clip;
        if (clip is null)
        {
            passEnded = true;
        }
        else
        {
            StateBinding binding = p.Bindings[state.Index] ??= StateBinding.Create(this, clip);
            if (!p.Finished)
            {
                float len = clip.Length;
                float t = p.Time;
                float remaining = dt * Math.Max(0f, Speed) * clip.Speed;
                for (int pass = 0; ; pass++)
                {
                    float end = t + remaining;
                    if (end < len)
                    {
                        bool inclusive = p.StartInclusive;
                        p.StartInclusive = false;
                        p.Time = end;
                        if (!Fire(binding, t, end, inclusive, p, generation))
                        {
                            return;
                        }

                        break;
                    }

                    bool startInclusive = p.StartInclusive;
                    p.StartInclusive = false;
                    p.Time = len;
                    passEnded = true;
                    if (!clip.Loop || len <= 0f)
                    {
                        p.Finished = true;
                        if (!Fire(binding, t, len, startInclusive, p, generation))
                        {
                            return;
                        }

                        break;
                    }

                    if (!Fire(binding, t, len, startInclusive, p, generation))
                    {
                        return;
                    }

                    remaining = end - len;
                    t = 0f;
                    p.Time = 0f;
                    p.StartInclusive = true;
                    if (pass + 1 >= MaxPassesPerAdvance)
                    {
                        p.Time = remaining % len;
                        p.StartInclusive = false;
                        break;
                    }
                }
            }

            Apply(binding, p.Time);
            if (IsDestroyed || p.Generation != generation)
            {
                return;
            }
        }

        IReadOnlyList<AnimatorTransition> transitions = state.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorTransition tr = transitions[i];
            if ((!tr.HasExitTime || passEnded) && ConditionsHold(tr))
            {
                Enter(p, tr.Destination, 0f);
                return;
            }
        }
    }

    /// <summary>Fires the events in (from, to], or [from, to] when inclusive; false when an event changed the layer's state or destroyed the animator.</summary>
    private bool Fire(StateBinding binding, float from, float to, bool inclusive, LayerPlayback p, int generation)
    {
        IReadOnlyList<AnimationEvent> events = binding.Clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            AnimationEvent e = events[i];
            if (e.Time > to)
            {
                break;
            }

            if (e.Time < from || (e.Time == from && !inclusive))
            {
                continue;
            }

            EventReceiver receiver = binding.Receivers[i];
            if (receiver.Owner is not { IsDestroyed: false } owner)
            {
                continue;
            }

            try
            {
                receiver.Invoke(e.IntParameter);
            }
            catch (Exception ex)
            {
                Runtime.ReportException(owner, "animation event", ex);
            }

            if (IsDestroyed || p.Generation != generation)
            {
                return false;
            }
        }

        return true;
    }

    private static void Apply(StateBinding binding, float time)
    {
        AnimationClip clip = binding.Clip;
        for (int i = 0; i < clip.SpriteCurves.Count; i++)
        {
            if (binding.SpriteTargets[i] is { } g)
            {
                g.Sprite = clip.SpriteCurves[i].Evaluate(time);
            }
        }

        for (int i = 0; i < clip.Curves.Count; i++)
        {
            SceneObject? obj = binding.CurveObjects[i];
            if (obj is null || obj.IsDestroyed)
            {
                continue;
            }

            PropertyCurve curve = clip.Curves[i];
            float v = curve.Evaluate(time);
            Transform t = obj.Transform;
            switch (curve.Property)
            {
                case AnimatedProperty.PositionX: t.LocalPosition = new Vector2(v, t.LocalPosition.Y); break;
                case AnimatedProperty.PositionY: t.LocalPosition = new Vector2(t.LocalPosition.X, v); break;
                case AnimatedProperty.ScaleX: t.LocalScale = new Vector2(v, t.LocalScale.Y); break;
                case AnimatedProperty.ScaleY: t.LocalScale = new Vector2(t.LocalScale.X, v); break;
                case AnimatedProperty.Rotation: t.LocalRotation = v; break;
                case AnimatedProperty.Active: obj.SetActive(v >= 0.5f); break;
                case AnimatedProperty.AnchoredPositionX:
                case AnimatedProperty.AnchoredPositionY:
                case AnimatedProperty.RectScaleX:
                case AnimatedProperty.RectScaleY: ApplyRect(binding.CurveRects[i], curve.Property, v); break;
                default: ApplyColor(binding.CurveGraphics[i], curve.Property, v); break;
            }
        }
    }

    private static void ApplyRect(RectTransform? rect, AnimatedProperty property, float v)
    {
        if (rect is null)
        {
            return;
        }

        switch (property)
        {
            case AnimatedProperty.AnchoredPositionX: rect.AnchoredPosition = rect.AnchoredPosition with { X = v }; break;
            case AnimatedProperty.AnchoredPositionY: rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }; break;
            case AnimatedProperty.RectScaleX: rect.Scale = rect.Scale with { X = v }; break;
            default: rect.Scale = rect.Scale with { Y = v }; break;
        }
    }

    private static void ApplyColor(ISpriteGraphic? g, AnimatedProperty property, float v)
    {
        if (g is null)
        {
            return;
        }

        Color c = g.Color;
        g.Color = property switch
        {
            AnimatedProperty.ColorR => c with { R = v },
            AnimatedProperty.ColorG => c with { G = v },
            AnimatedProperty.ColorB => c with { B = v },
            _ => c with { A = v },
        };
    }

    private bool ConditionsHold(AnimatorTransition tr)
    {
        IReadOnlyList<AnimatorCondition> conditions = tr.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            AnimatorCondition c = conditions[i];
            if (!_parameterIndex.TryGetValue(c.ParameterHash, out int index))
            {
                return false;
            }

            float v = _values[index];
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.If => v >= 0.5f,
                AnimatorConditionMode.IfNot => v < 0.5f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                _ => v < c.Threshold,
            };
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }

    private float Read(int hash, string? name)
    {
        if (_parameterIndex.TryGetValue(hash, out int index))
        {
            return _values[index];
        }

        WarnMissingParameter(hash, name);
        return 0f;
    }

    private void Write(int hash, float value, AnimatorParameterType type, string? name)
    {
        if (!_parameterIndex.TryGetValue(hash, out int index))
        {
            WarnMissingParameter(hash, name);
            return;
        }

        if (_controller!.Parameters[index].Type != type)
        {
            Log.Warning($"Animator: parameter '{_controller.Parameters[index].Name}' of '{Name}' is not a {type}.");
            return;
        }

        _values[index] = value;
    }

    private void WarnMissingParameter(int hash, string? name) =>
        Log.Warning($"Animator: '{Name}' has no parameter '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'.");
}
