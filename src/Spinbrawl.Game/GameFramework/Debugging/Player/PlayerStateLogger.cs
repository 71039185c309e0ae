using System.Globalization;
using GameFramework.Components.Characters.Generic;
using GameFramework.Core.Characters.Generic.States;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace GameFramework.Debugging.Player;

/// <summary>
/// A developer overlay: lists the last <see cref="maxEntries"/> state changes of one character, oldest
/// first, each as "[mm:ss:mmm] NAME" at the game time it happened, and shows the current state's name on a
/// second label. It binds to the character's state machine on its first frame and keeps that machine: a
/// character initialised again later is not followed.
/// </summary>
public sealed class PlayerStateLogger : Component
{
    private const string Prefix = "Character";
    private const string Suffix = "State";

    public Label? stateText;
    public Label? currentStateWorldText;
    public int maxEntries = 5;
    public CharacterBootstrapper? character;

    private readonly Queue<string> _log = new();
    private CharacterStateMachine? _stateMachine;
    private Action<ICharacterState>? _onStateChanged;

    public void OnStateChanged(ICharacterState state)
    {
        string name = DisplayName(state);
        if (stateText is not null)
        {
            double t = Time.Time;
            string entry = string.Format(
                CultureInfo.InvariantCulture,
                "[{0:00}:{1:00}:{2:000}] {3}",
                (long)(t / 60.0),
                (long)(t % 60.0),
                (long)(t * 1000.0 % 1000.0),
                name);
            _log.Enqueue(entry);
            while (_log.Count > maxEntries)
            {
                _log.Dequeue();
            }

            stateText.Text = string.Join("\n", _log);
        }

        if (currentStateWorldText is not null)
        {
            currentStateWorldText.Text = name;
        }
    }

    protected override void Start()
    {
        if (character is null)
        {
            Log.Error("PlayerStateLogger: CharacterBootstrapper no asignado.");
            Enabled = false;
            return;
        }

        _stateMachine = character.GetStateMachine();
        if (_stateMachine is null)
        {
            Log.Error("PlayerStateLogger: StateMachine no encontrada.");
            Enabled = false;
            return;
        }

        _onStateChanged ??= OnStateChanged;
        _stateMachine.OnStateChanged += _onStateChanged;
    }

    protected override void OnDestroy()
    {
        if (_stateMachine is not null && _onStateChanged is not null)
        {
            _stateMachine.OnStateChanged -= _onStateChanged;
        }
    }

    /// <summary>SPIN for CharacterSpinState: the class name without "Character" before and "State" after, upper-cased.</summary>
    private static string DisplayName(ICharacterState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        string name = state.GetType().Name;
        if (name.StartsWith(Prefix, StringComparison.Ordinal))
        {
            name = name.Substring(Prefix.Length);
        }

        if (name.EndsWith(Suffix, StringComparison.Ordinal))
        {
            name = name.Substring(0, name.Length - Suffix.Length);
        }

        return name.ToUpperInvariant();
    }
}
