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
/// character initialised again later is not followed, unless it is handed over again with <see cref="Follow"/>.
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
    private bool _started;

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

    /// <summary>
    /// Moves the logger to <paramref name="next"/> (none: it logs nothing): it leaves the old character's
    /// notification, clears the list, and, once past its first frame, binds to the new character's current
    /// state machine and shows the name of the state it is in (none: the name is cleared). Before its first
    /// frame it only sets <see cref="character"/>.
    /// </summary>
    public void Follow(CharacterBootstrapper? next)
    {
        Unbind();
        _log.Clear();
        if (stateText is not null)
        {
            stateText.Text = string.Empty;
        }

        if (currentStateWorldText is not null)
        {
            currentStateWorldText.Text = string.Empty;
        }

        character = next;
        if (_started && next?.GetStateMachine() is { } machine)
        {
            Bind(machine);
            if (currentStateWorldText is not null && machine.CurrentState is { } state)
            {
                currentStateWorldText.Text = DisplayName(state);
            }
        }
    }

    protected override void Start()
    {
        _started = true;
        if (character is null)
        {
            Log.Error("PlayerStateLogger: CharacterBootstrapper no asignado.");
            Enabled = false;
            return;
        }

        CharacterStateMachine? machine = character.GetStateMachine();
        if (machine is null)
        {
            Log.Error("PlayerStateLogger: StateMachine no encontrada.");
            Enabled = false;
            return;
        }

        Bind(machine);
    }

    protected override void OnDestroy() => Unbind();

    private void Bind(CharacterStateMachine machine)
    {
        _stateMachine = machine;
        _onStateChanged ??= OnStateChanged;
        _stateMachine.OnStateChanged += _onStateChanged;
    }

    private void Unbind()
    {
        if (_stateMachine is not null && _onStateChanged is not null)
        {
            _stateMachine.OnStateChanged -= _onStateChanged;
        }

        _stateMachine = null;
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
