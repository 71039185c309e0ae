/*
 * Maps a sound-effect kind to the clip assigned to it. The public fields hold the clips and
 * GetClip picks one with a switch, so a lookup reads a single field and changes nothing.
 * AudioSystem asks for a clip once a request is past its ring-sound limit, and a null answer ends
 * the request before a voice is taken from the pool. A new kind needs both a field and a switch
 * arm: with the field alone it falls to the default arm and stays silent, with no log entry.
 */
using GameFramework.Core.Audio;
using Spinbrawl.Engine.Audio;

namespace GameFramework.Services.Audio;

/// <summary>
/// The data asset that holds one clip per sound-effect kind (none for <see cref="GameAudioEvent.Roll"/>).
/// Fields are declared in the asset's stored order; each is empty unless the author fills it, and no
/// clip serves two kinds.
/// </summary>
public sealed class AudioLibrary
{
    /// <summary>
    /// Field order and switch order differ (hit is sixth here, third in the switch), which does not
    /// affect the lookup because each arm names its field.
    /// </summary>
    public AudioClip? destroy;
    public AudioClip? hurt;
    public AudioClip? flameShieldPickup;
    public AudioClip? thunderShieldPickup;
    public AudioClip? aquaShieldPickup;
    public AudioClip? hit;
    public AudioClip? powerSneaker;
    public AudioClip? malquist;
    public AudioClip? pinchos;
    public AudioClip? shieldClash;
    public AudioClip? lightningJump;
    public AudioClip? zap;
    public AudioClip? extend;
    public AudioClip? bridgeExplode;
    public AudioClip? extendInvertido;
    public AudioClip? electrificado;
    public AudioClip? bounceAquaShield;
    public AudioClip? fireBallActive;
    public AudioClip? flameShieldHit;
    public AudioClip? sparkBounce;
    public AudioClip? beep;
    public AudioClip? beepGo;
    /// <summary>
    /// Returned for SpinDashAttackA, as spinDashB is for SpinDashAttackB; the field names drop the
    /// word Attack, so a search for the kind's name finds only the switch arm.
    /// </summary>
    public AudioClip? spinDashA;
    public AudioClip? spinDashB;
    public AudioClip? choqueDuro;
    public AudioClip? OnRingLost;
    /// <summary>
    /// AudioSystem asks for this clip less often than its events may arrive: a request 0.03 s after
    /// the last one let through is dropped before GetClip is called.
    /// </summary>
    public AudioClip? OnRingCollected;
    public AudioClip? monitorSpawn;
    public AudioClip? targetingBeep;
    public AudioClip? miniGetALoadOfThis;
    public AudioClip? hitMissile;
    public AudioClip? specialStageFinish;
    public AudioClip? goalSignSpawn;
    /// <summary>
    /// Answers NormalShieldPickup, as goldenShield answers GoldenShieldPickup; the flame, thunder
    /// and aqua fields carry the Pickup ending themselves.
    /// </summary>
    public AudioClip? normalShield;
    public AudioClip? goldenShield;
    public AudioClip? extraLife;
    public AudioClip? leadSneakers;
    public AudioClip? teleport;
    public AudioClip? negativo;
    public AudioClip? ombrel;
    public AudioClip? counter;
    public AudioClip? beepButton;
    public AudioClip? confirmButton;
    public AudioClip? cancelButton;

    /// <summary>The clip of the kind's field; null for <see cref="GameAudioEvent.Roll"/>, an unknown kind or an empty field.</summary>
    public AudioClip? GetClip(GameAudioEvent audioEvent) => audioEvent switch
    {
        GameAudioEvent.Destroy => destroy,
        GameAudioEvent.Hurt => hurt,
        GameAudioEvent.Hit => hit,
        GameAudioEvent.FlameShieldPickup => flameShieldPickup,
        GameAudioEvent.ThunderShieldPickup => thunderShieldPickup,
        GameAudioEvent.AquaShieldPickup => aquaShieldPickup,
        GameAudioEvent.PowerSneaker => powerSneaker,
        GameAudioEvent.Malquist => malquist,
        GameAudioEvent.Pinchos => pinchos,
        GameAudioEvent.LightningJump => lightningJump,
        GameAudioEvent.Zap => zap,
        GameAudioEvent.Extend => extend,
        GameAudioEvent.ShieldClash => shieldClash,
        GameAudioEvent.BridgeExplode => bridgeExplode,
        GameAudioEvent.ExtendInvertido => extendInvertido,
        GameAudioEvent.Electrificado => electrificado,
        GameAudioEvent.BounceAquaShield => bounceAquaShield,
        GameAudioEvent.FireBallActive => fireBallActive,
        GameAudioEvent.FlameShieldHit => flameShieldHit,
        GameAudioEvent.SparkBounce => sparkBounce,
        GameAudioEvent.Beep => beep,
        GameAudioEvent.BeepGo => beepGo,
        GameAudioEvent.SpinDashAttackA => spinDashA,
        GameAudioEvent.SpinDashAttackB => spinDashB,
        GameAudioEvent.ChoqueDuro => choqueDuro,
        GameAudioEvent.OnRingLost => OnRingLost,
        GameAudioEvent.OnRingCollected => OnRingCollected,
        GameAudioEvent.MonitorSpawn => monitorSpawn,
        GameAudioEvent.TargetingBeep => targetingBeep,
        GameAudioEvent.MiniGetALoadOfThis => miniGetALoadOfThis,
        GameAudioEvent.HitMissile => hitMissile,
        GameAudioEvent.SpecialStageFinish => specialStageFinish,
        GameAudioEvent.GoalSignSpawn => goalSignSpawn,
        GameAudioEvent.NormalShieldPickup => normalShield,
        GameAudioEvent.GoldenShieldPickup => goldenShield,
        GameAudioEvent.ExtraLife => extraLife,
        GameAudioEvent.LeadSneakers => leadSneakers,
        GameAudioEvent.Teleport => teleport,
        GameAudioEvent.Negativo => negativo,
        GameAudioEvent.Ombrel => ombrel,
        GameAudioEvent.Counter => counter,
        GameAudioEvent.BeepButton => beepButton,
        GameAudioEvent.ConfirmButton => confirmButton,
        GameAudioEvent.CancelButton => cancelButton,
        _ => null,
    };
}
