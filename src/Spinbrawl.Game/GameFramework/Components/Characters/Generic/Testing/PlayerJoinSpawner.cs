/*
 * Lets players enter and leave the line-up one slot at a time until the match starts. Awake fills
 * the free list, then JoinPlayer checks its guards and goes to EmptySlot or SpawnIntoSlot
 * according to whether the slot is occupied. A kind passes between the free list and a slot's
 * CurrentType, so a path that takes it from one has to hand it to the other, or it is lost or held
 * twice. Before Awake has run the list is empty and a join only logs a warning.
 */
using GameFramework.Components.Characters.Generic.Graphics;
using GameFramework.Components.Characters.Generic.Health;
using GameFramework.Components.Characters.Generic.Input;
using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Components.UI;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Identity;
using GameFramework.Core.Enums;
using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.Testing;

/// <summary>
/// The join desk. While joining is open a slot's button puts the first free kind into an empty slot,
/// or takes an occupied slot's character out and puts its kind back at the end of the free list. Two
/// slots never hold the same kind. A join announces its character; a leave announces its departure,
/// so the win condition forgets it.
/// </summary>
public sealed class PlayerJoinSpawner : Component
{
    public CharacterSpawner? spawner;
    public PlayerJoinSlot[] slots = Array.Empty<PlayerJoinSlot>();

    private readonly List<CharacterType> availableCharacters = new();

    /// <summary>The free kinds, the next join's first.</summary>
    public IReadOnlyList<CharacterType> AvailableCharacters => availableCharacters;

    public void JoinPlayer(int slotIndex)
    {
        if (!MatchStateController.CanJoinPlayers)
        {
            Log.Warning("Cannot join players: match already started.");
            return;
        }

        if (slotIndex < 0 || slotIndex >= slots.Length)
        {
            Log.Error($"Invalid slot index: {slotIndex}");
            return;
        }

        PlayerJoinSlot slot = slots[slotIndex];
        // Tested before the free list, so a player can still leave when every kind is taken.
        if (slot.IsOccupied)
        {
            EmptySlot(slot);
            return;
        }

        if (availableCharacters.Count == 0)
        {
            Log.Warning("No characters available.");
            return;
        }

        // With A, B, C free, a join takes A and leaves B, C; when A leaves again the list is B, C,
        // A, so the next join gets B.
        CharacterType kind = availableCharacters[0];
        availableCharacters.RemoveAt(0);
        SpawnIntoSlot(slot, kind);
    }

    protected override void Awake()
    {
        // Enum values come in ascending order of their numeric value, which sets the first order
        // of joining.
        foreach (CharacterType kind in Enum.GetValues<CharacterType>())
        {
            availableCharacters.Add(kind);
        }
    }

    private void SpawnIntoSlot(PlayerJoinSlot slot, CharacterType kind)
    {
        // A missing spawner ends in the same null as a failed spawn, so both give the kind back.
        SceneObject? character = spawner?.SpawnCharacter(kind, slot.SpawnPosition);
        if (character is null)
        {
            // Nothing was placed: the kind stays the next one to join.
            availableCharacters.Insert(0, kind);
            return;
        }

        character.GetComponent<CharacterGraphics>()?.FaceDirection(slot.FlipOnSpawn ? -1f : 1f);
        slot.CurrentType = kind;
        slot.CurrentCharacter = character;
        character.GetComponent<CharacterInputHandler>()?.SetPlayerControlled(true);

        CharacterBootstrapper? bootstrapper = character.GetComponent<CharacterBootstrapper>();
        // The spawner has already run the bootstrapper's initialisation, so its machine and
        // factory are asked for only now; if either is null the state is left alone.
        if (bootstrapper?.GetStateMachine() is { } machine && bootstrapper.GetStateFactory() is { } factory)
        {
            machine.ChangeState(factory.Idle());
        }

        if (slot.Hud is not null)
        {
            slot.Hud.Initialize(character.GetComponent<CharacterHealthSystem>(), character.GetComponent<ISpeedModifier>());
            slot.Hud.SetCharacterData(bootstrapper?.CharacterData);
            slot.Hud.ShowHealthBar();
        }

        if (character.GetComponent<ICharacterIdentity>() is { } identity)
        {
            // Raised last, when the slot, state and HUD are already set for whoever handles it.
            EventBus.Raise(new CharacterSpawnedEvent(identity));
        }
    }

    private void EmptySlot(PlayerJoinSlot slot)
    {
        SceneObject? character = slot.CurrentCharacter;
        if (character is not null)
        {
            if (slot.CurrentType is { } kind)
            {
                availableCharacters.Add(kind);
            }

            // Read before the object is pooled or destroyed, because the announcement below still
            // needs it.
            ICharacterIdentity? identity = character.GetComponent<ICharacterIdentity>();
            PooledObject? pooled = character.GetComponent<PooledObject>();
            if (pooled is not null)
            {
                pooled.ReturnToPool();
            }
            else
            {
                Runtime.Destroy(character);
            }

            slot.CurrentCharacter = null;
            if (identity is not null)
            {
                EventBus.Raise(new CharacterDespawnedEvent(identity));
            }
        }

        slot.CurrentType = null;
        slot.Hud?.ShowAddPlayer();
    }
}
