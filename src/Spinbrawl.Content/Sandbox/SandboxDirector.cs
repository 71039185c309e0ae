using GameFramework.Components;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Testing;
using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Enums;
using GameFramework.Core.Player.States.Concrete;
using GameFramework.Debugging.CharacterStateTester;
using GameFramework.Debugging.Player;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Sandbox;

/// <summary>
/// Keeps the sandbox's tools on the characters that are in its slots. On its first frame it joins
/// <see cref="players"/> players; from then on, whenever a slot's character comes, goes or is set up
/// again, the state tester gets one entry per character in the slots (still driving its kind when that
/// kind is there, else the first one), and the state logger, its title and the state tag move to the
/// character in <see cref="loggedSlot"/> (cleared and hidden while that slot is empty). Every frame the
/// camera zoom's targets are the characters in the slots that are not dead. It must start after the player
/// slots (which show their join view when they start) and before the tester and the logger (which read
/// their references when they start): the scene builder creates it between them.
/// </summary>
public sealed class SandboxDirector : Component
{
    public PlayerJoinSpawner? desk;
    public int players = 3;
    public int loggedSlot;
    public CharacterStateTester? tester;
    public PlayerStateLogger? logger;
    public Label? loggerTitle;
    public DynamicCameraZoom? zoom;
    public FollowTarget? stateTag;

    private readonly List<CharacterBootstrapper> _characters = new();
    private CharacterBootstrapper?[] _seen = Array.Empty<CharacterBootstrapper?>();
    private CharacterStateMachine?[] _seenMachines = Array.Empty<CharacterStateMachine?>();
    private bool _started;

    /// <summary>The characters in the slots, in slot order.</summary>
    public IReadOnlyList<CharacterBootstrapper> Characters => _characters;

    protected override void Start()
    {
        if (desk is null)
        {
            Log.Error("SandboxDirector: no join desk.");
            return;
        }

        _seen = new CharacterBootstrapper?[desk.slots.Length];
        _seenMachines = new CharacterStateMachine?[desk.slots.Length];
        if (zoom is not null)
        {
            zoom._targets ??= new List<Transform>();
        }

        for (int i = 0; i < players && i < desk.slots.Length; i++)
        {
            desk.JoinPlayer(i);
        }

        Refresh();
        _started = true;
    }

    protected override void Update()
    {
        if (desk is null)
        {
            return;
        }

        Refresh();
    }

    private void Refresh()
    {
        PlayerJoinSlot[] slots = desk!.slots;
        bool changed = false;
        bool loggedChanged = false;
        for (int i = 0; i < slots.Length && i < _seen.Length; i++)
        {
            CharacterBootstrapper? occupant = Occupant(slots[i]);
            CharacterStateMachine? machine = occupant?.GetStateMachine();
            if (!ReferenceEquals(occupant, _seen[i]) || !ReferenceEquals(machine, _seenMachines[i]))
            {
                _seen[i] = occupant;
                _seenMachines[i] = machine;
                changed = true;
                loggedChanged |= i == loggedSlot;
            }
        }

        if (changed)
        {
            Rewire(loggedChanged);
        }

        if (zoom?._targets is { } targets)
        {
            targets.Clear();
            for (int i = 0; i < _characters.Count; i++)
            {
                CharacterBootstrapper character = _characters[i];
                if (character.GetStateMachine()?.CurrentState is not CharacterDeathState)
                {
                    targets.Add(character.Transform);
                }
            }
        }
    }

    private void Rewire(bool loggedChanged)
    {
        _characters.Clear();
        for (int i = 0; i < _seen.Length; i++)
        {
            if (_seen[i] is { } character)
            {
                _characters.Add(character);
            }
        }

        if (tester is not null)
        {
            tester.characters ??= new List<CharacterEntry>();
            tester.characters.Clear();
            bool current = false;
            foreach (CharacterBootstrapper character in _characters)
            {
                tester.characters.Add(new CharacterEntry { type = character.CharacterData!.Type, bootstrapper = character });
                current |= character.CharacterData.Type == tester.currentType;
            }

            if (!current && _characters.Count > 0)
            {
                tester.currentType = tester.characters[0].type;
            }

            // Before its first frame the tester caches its entry itself.
            if (_started && _characters.Count > 0)
            {
                tester.SetCharacter(tester.currentType);
            }
        }

        if (loggedChanged)
        {
            FollowLoggedSlot();
        }
    }

    private void FollowLoggedSlot()
    {
        CharacterBootstrapper? logged = loggedSlot >= 0 && loggedSlot < _seen.Length ? _seen[loggedSlot] : null;
        logger?.Follow(logged);
        if (loggerTitle is not null)
        {
            loggerTitle.Text = logged?.CharacterData is { } data ? SandboxPanels.LogTitle + "  " + data.Type.ToString().ToUpperInvariant() : SandboxPanels.LogTitle;
        }

        if (stateTag is null)
        {
            return;
        }

        // A character that comes later gets the tag at once; the first one sees it fly in.
        if (logged is not null && _started)
        {
            stateTag.Transform.Position = logged.Transform.Position;
        }

        stateTag.target = logged?.Transform;
        if (stateTag.SceneObject.ActiveSelf != (logged is not null))
        {
            stateTag.SceneObject.SetActive(logged is not null);
        }
    }

    private static CharacterBootstrapper? Occupant(PlayerJoinSlot slot) =>
        slot.CurrentCharacter is { ActiveInHierarchy: true } obj ? obj.GetComponent<CharacterBootstrapper>() : null;
}
