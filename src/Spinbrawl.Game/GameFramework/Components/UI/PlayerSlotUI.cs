using GameFramework.Components.Characters.Identity;
using GameFramework.Core.Characters.Identity;
using GameFramework.Events;
using GameFramework.Events.Characters;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.UI;

/// <summary>
/// A player slot's invincibility animation: "Invul" when its player's invincibility begins and
/// "InvulToIdle" when it ends, both on layer 0. Events for other players (by instance number), or
/// heard while no player is set, change nothing.
/// </summary>
public sealed class PlayerSlotUI : Component
{
    public const string InvulState = "Invul";
    public const string InvulToIdleState = "InvulToIdle";

    public Animator? animator;
    public CharacterIdentity? playerIdentity;

    private Action<PlayerInvincibilityEvent>? _onInvulStarted;
    private Action<PlayerInvincibilityEndedEvent>? _onInvulEnded;

    private ICharacterIdentity? _identity => playerIdentity;

    public void OnPlayerInvulStarted(PlayerInvincibilityEvent evt)
    {
        if (IsMine(evt?.Identity))
        {
            animator?.Play(InvulState, 0);
        }
    }

    public void OnPlayerInvulEnded(PlayerInvincibilityEndedEvent evt)
    {
        if (IsMine(evt?.Identity))
        {
            animator?.Play(InvulToIdleState, 0);
        }
    }

    protected override void OnEnable()
    {
        _onInvulStarted ??= OnPlayerInvulStarted;
        _onInvulEnded ??= OnPlayerInvulEnded;
        EventBus.Subscribe(_onInvulStarted);
        EventBus.Subscribe(_onInvulEnded);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe(_onInvulStarted);
        EventBus.Unsubscribe(_onInvulEnded);
    }

    private bool IsMine(ICharacterIdentity? identity) =>
        _identity is { } mine && identity is not null && identity.InstanceId == mine.InstanceId;
}
