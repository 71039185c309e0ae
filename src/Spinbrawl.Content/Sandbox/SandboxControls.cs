using System.Numerics;
using GameFramework.Components;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Identity;
using GameFramework.Core.Characters;
using GameFramework.Core.Pooling;
using GameFramework.Debugging.CharacterStateTester;
using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Events.Combat;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Content.Sandbox;

/// <summary>
/// The sandbox's event buttons, standing in for the raisers a match does not have yet: a clash (the
/// camera shakes), a combo limit (the banner), and the start and end of an invincibility for the
/// character the state tester drives (its slot glows and scatters stars, and in the arena an aura with
/// a star spawner follows it while orbital stars burst out and circle it). Also opens and closes the
/// results page, and shows which character the tester drives: its name under the tester and its button
/// lit, with the buttons of kinds that are not in the sandbox switched off (and the state buttons too
/// while the driven kind is not there).
/// </summary>
public sealed class SandboxControls : Component
{
    /// <summary>Orbital stars sent out at each invincibility start.</summary>
    public const int OrbitalStars = 5;

    /// <summary>Seconds an orbital star circles before it goes back to its pool.</summary>
    public const float OrbitalSeconds = 8f;

    public CharacterStateTester? tester;
    public PoolSystem? pool;
    public SceneObject? resultsPage;
    public Label? drivenLabel;

    /// <summary>The tester's button of each kind, indexed by kind: the driven one is lit, those of kinds not in the sandbox are off.</summary>
    public Button?[] kindButtons = Array.Empty<Button?>();

    /// <summary>The tester's state buttons, off while the kind it drives is not in the sandbox.</summary>
    public Button?[] stateButtons = Array.Empty<Button?>();
    public Color kindColour = Color.White;
    public Color chosenColour = Color.White;

    private CharacterType? _shown;
    private int _present;

    /// <summary>The character now invincible, if any, and the aura riding on it.</summary>
    public CharacterBootstrapper? Invincible { get; private set; }

    public SceneObject? Aura { get; private set; }

    public void Clash() => EventBus.Raise(new CharacterClashEvent());

    public void ComboLimit() => EventBus.Raise(new ComboLimitReachedEvent());

    public void InvincibilityOn()
    {
        CharacterBootstrapper? character = Driven();
        if (character?.GetComponent<CharacterIdentity>() is not { } identity)
        {
            return;
        }

        if (Invincible is not null && !ReferenceEquals(Invincible, character))
        {
            InvincibilityOff();
        }

        Invincible = character;
        EventBus.Raise(new PlayerInvincibilityEvent(identity));
        if (Aura is null && pool?.Get(PoolType.Invincibility) is { } aura)
        {
            aura.Transform.SetParent(character.Transform, keepWorldPlacement: false);
            aura.Transform.LocalPosition = Vector2.Zero;
            aura.SetActive(true);
            Aura = aura;
        }

        SendOrbitalStars(character.Transform);
    }

    public void InvincibilityOff()
    {
        if (Invincible?.GetComponent<CharacterIdentity>() is { } identity)
        {
            EventBus.Raise(new PlayerInvincibilityEndedEvent(identity));
        }

        Invincible = null;
        if (Aura is not null)
        {
            Aura.GetComponent<PooledObject>()?.ReturnToPool();
            Aura = null;
        }
    }

    public void ToggleResults() => resultsPage?.SetActive(!resultsPage.ActiveSelf);

    protected override void Update()
    {
        if (tester is null)
        {
            return;
        }

        // What is shown changes with the tester's choice and with who is in the sandbox.
        CharacterType current = tester.CurrentType;
        int present = 0;
        if (tester.GetCharacters() is { } entries)
        {
            for (int i = 0; i < entries.Count; i++)
            {
                present |= entries[i].bootstrapper is not null ? 1 << (int)entries[i].type : 0;
            }
        }

        if (_shown == current && _present == present)
        {
            return;
        }

        _shown = current;
        _present = present;
        bool driven = (present & (1 << (int)current)) != 0;
        if (drivenLabel is not null)
        {
            drivenLabel.Text = driven ? "Driving " + current.ToString().ToUpperInvariant() : "Driving nobody";
        }

        for (int i = 0; i < stateButtons.Length; i++)
        {
            if (stateButtons[i] is { } button)
            {
                button.Interactable = driven;
            }
        }

        for (int i = 0; i < kindButtons.Length; i++)
        {
            if (kindButtons[i] is not { } button)
            {
                continue;
            }

            button.Interactable = (present & (1 << i)) != 0;
            if (button.TargetGraphic is { } look)
            {
                look.Color = driven && i == (int)current ? chosenColour : kindColour;
            }
        }
    }

    /// <summary>The bootstrapper of the tester's current kind.</summary>
    private CharacterBootstrapper? Driven()
    {
        if (tester?.GetCharacters() is not { } entries)
        {
            return null;
        }

        foreach (CharacterEntry entry in entries)
        {
            if (entry.type == tester.CurrentType)
            {
                return entry.bootstrapper;
            }
        }

        return null;
    }

    /// <summary>Stars burst out of the character in a ring, fly back and circle it.</summary>
    private void SendOrbitalStars(Transform player)
    {
        for (int i = 0; i < OrbitalStars; i++)
        {
            if (pool?.Get(PoolType.InvincibilityStarSmall) is not { } star || star.GetComponent<OrbitalStar>() is not { } orbital)
            {
                return;
            }

            float angle = i * MathF.Tau / OrbitalStars;
            star.Transform.Position = player.Position;
            orbital.Initialize(player, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 3.2f, 1.5f, 0.9f, 0.3f, OrbitalSeconds, false);
        }
    }
}
