/*
 * Checks AudioSystem, which answers an AudioEvent by looking up a clip in AudioLibrary and playing
 * it on a voice borrowed from a PoolSystem, and which gives the voice back after the clip's length
 * in game time. The constructor wires a real pool with one parked voice and a library holding two
 * clips. Requests go through the static EventBus and are handled during Raise, while cooldowns and
 * returns need stepped frames. The helpers at the end judge the result by walking the voices under
 * the pool's object.
 */
using System.Reflection;
using GameFramework.Core.Audio;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Services.Audio;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;

namespace Spinbrawl.Game.Tests.Services.Audio;

[Collection(GameStaticsCollection.Name)]
public sealed class AudioSystemTests : GameStaticsTest
{
    /// <summary>
    /// 22050 samples last 0.5 s at the clip's default rate; the return times below rest on that
    /// length.
    /// </summary>
    private static readonly AudioClip HalfSecond = new("half", new float[22050]);

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Only these two clips are set, so a request for another kind, such as Hurt, finds none.
    /// </summary>
    private readonly AudioLibrary _library = new() { destroy = HalfSecond, OnRingCollected = HalfSecond };
    private readonly PoolSystem _pool;
    private readonly AudioSystem _system;

    public AudioSystemTests()
    {
        // The pool comes first because the system is handed it on creation. A voice needs both
        // components: the source that sounds and the player that runs it and returns it.
        _pool = MakePool(new ObjectTemplate("Voice", o =>
        {
            o.AddComponent<AudioSource>();
            o.AddComponent<PooledAudioSource>();
        }));
        _system = _host.Runtime.CreateObject("Audio").AddComponent(new AudioSystem { audioLibrary = _library, poolSystem = _pool });
    }

    /// <summary>
    /// Pairs each enum value with the library field it should read, or null for none. By default
    /// the field is the name with a small first letter, so Destroy gives destroy; the list holds
    /// the exceptions.
    /// </summary>
    public static TheoryData<GameAudioEvent, string?> EveryKind()
    {
        var data = new TheoryData<GameAudioEvent, string?>();
        string[] renamed = { "SpinDashAttackA:spinDashA", "SpinDashAttackB:spinDashB", "NormalShieldPickup:normalShield", "GoldenShieldPickup:goldenShield", "OnRingLost:OnRingLost", "OnRingCollected:OnRingCollected", "Roll:" };
        foreach (GameAudioEvent kind in Enum.GetValues<GameAudioEvent>())
        {
            string name = kind.ToString();
            // The colon makes the whole name match, so a kind whose name merely begins another
            // entry does not take that entry's field. "Roll:" leaves an empty field name, which
            // becomes null.
            string? special = renamed.FirstOrDefault(r => r.StartsWith(name + ":", StringComparison.Ordinal));
            string? field = special is not null ? special[(name.Length + 1)..] : char.ToLowerInvariant(name[0]) + name[1..];
            data.Add(kind, field.Length == 0 ? null : field);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void GetClipReadsTheKindsOwnField(GameAudioEvent kind, string? field)
    {
        var library = new AudioLibrary();
        FieldInfo[] fields = typeof(AudioLibrary).GetFields();
        // Pins the number of fields, so adding one to the library fails here until this test is
        // looked at again.
        Assert.Equal(44, fields.Length);
        foreach (FieldInfo f in fields)
        {
            // Each clip carries its field's name, so the name of the returned clip tells which
            // field GetClip read.
            f.SetValue(library, new AudioClip(f.Name, new float[1]));
        }

        Assert.Equal(field, library.GetClip(kind)?.Name);
        Assert.Null(new AudioLibrary().GetClip(kind));
        // A C# enum can hold any number of its underlying type, so GetClip must answer an unlisted
        // value with null.
        Assert.Null(library.GetClip((GameAudioEvent)45));
    }

    [Theory]
    [InlineData(0.04f, 1)]
    [InlineData(0.06f, 2)]
    public void RingSoundsAreThinnedToOnePerCooldown(float gap, int played)
    {
        _host.Step(6, 0.02f);
        EventBus.Raise(new AudioEvent(GameAudioEvent.OnRingCollected));
        // Gaps of 0.04 and 0.06 become 2 and 3 frames. Rounding comes before the cast because the
        // cast cuts off, and a quotient just under 3 would give 2. The two rows place the cooldown
        // between 0.04 and 0.06 s.
        _host.Step((int)MathF.Round(gap / 0.02f), 0.02f);
        EventBus.Raise(new AudioEvent(GameAudioEvent.OnRingCollected));
        Assert.Equal(played, PlayingVoices());
    }

    [Fact]
    public void ARingRequestWithoutAClipStillStartsTheCooldown()
    {
        _library.OnRingCollected = null;
        _host.Step(6, 0.02f);
        EventBus.Raise(new AudioEvent(GameAudioEvent.OnRingCollected));
        _library.OnRingCollected = HalfSecond;
        // 0.04 s after the silent request the clip is there but the cooldown still holds; one more
        // frame makes 0.06 s and the sound plays.
        _host.Step(2, 0.02f);
        EventBus.Raise(new AudioEvent(GameAudioEvent.OnRingCollected));
        Assert.Equal(0, PlayingVoices());
        _host.Step(1, 0.02f);
        EventBus.Raise(new AudioEvent(GameAudioEvent.OnRingCollected));
        Assert.Equal(1, PlayingVoices());
    }

    [Fact]
    public void WhileTimeIsFrozenEveryFurtherRingSoundIsDropped()
    {
        _host.Step(6, 0.02f);
        // The cooldown runs on game time, which now stands still, so after the first sound it can
        // never run out.
        _host.Runtime.Time.TimeScale = 0f;
        for (int i = 0; i < 5; i++)
        {
            EventBus.Raise(new AudioEvent(GameAudioEvent.OnRingCollected));
            _host.Step(10, 0.02f);
        }

        Assert.Equal(1, ActiveVoices());
    }

    [Fact]
    public void OtherKindsAreNeverThinned_EachPlaysOnItsOwnVoiceAtFullVolume()
    {
        // No frame passes between the three, so no voice has come back and each request must take
        // another one.
        EventBus.Raise(new AudioEvent(GameAudioEvent.Destroy));
        EventBus.Raise(new AudioEvent(GameAudioEvent.Destroy));
        EventBus.Raise(new AudioEvent(GameAudioEvent.Destroy));

        List<AudioSource> voices = Voices().Where(v => v.IsPlaying).ToList();
        Assert.Equal(3, voices.Count);
        Assert.All(voices, v => Assert.Equal(1.0f, v.Volume));
        Assert.All(voices, v => Assert.Same(HalfSecond, v.Clip));
    }

    [Theory]
    [InlineData(GameAudioEvent.Roll)]
    [InlineData(GameAudioEvent.Hurt)]
    public void AKindWithoutAClipTakesNoVoice(GameAudioEvent kind)
    {
        // Roll has no library field and Hurt has an empty one. Both must be dropped before a voice
        // is taken, so the pool neither grows nor holds an active object.
        int before = Voices().Count;
        EventBus.Raise(new AudioEvent(kind));
        EventBus.Raise(new AudioEvent(kind));
        Assert.Equal(before, Voices().Count);
        Assert.All(Voices(), v => Assert.False(v.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 0.25f)]
    public void AVoiceIsGivenBackAfterTheClipLengthInGameTime(float scale, float realSeconds)
    {
        _host.Runtime.Time.TimeScale = scale;
        EventBus.Raise(new AudioEvent(GameAudioEvent.Destroy));
        AudioSource voice = Voices().Single(v => v.SceneObject.ActiveSelf);

        // The real time is 0.5 s divided by the scale: 1 s at half speed. The voice is checked
        // 0.05 s before that moment and 0.01 s after it.
        _host.StepSeconds(realSeconds - 0.05f, 0.01f);
        Assert.True(voice.SceneObject.ActiveSelf);
        _host.StepSeconds(0.06f, 0.01f);
        Assert.False(voice.SceneObject.ActiveSelf);
        Assert.False(voice.IsPlaying);
        // The pool holds just this one voice, so getting the same object back shows that it was
        // returned and not merely switched off.
        Assert.Same(voice.SceneObject, _pool.Get(PoolType.AudioSource));
    }

    [Fact]
    public void AtTimeScaleZeroTheVoiceIsKeptUntilTimeMovesAgain()
    {
        _host.Runtime.Time.TimeScale = 0f;
        EventBus.Raise(new AudioEvent(GameAudioEvent.Destroy));
        _host.StepSeconds(2f);
        Assert.Equal(1, ActiveVoices());
        _host.Runtime.Time.TimeScale = 1f;
        // The two frozen seconds must not count, so the full 0.5 s still has to pass; 0.55 s
        // covers it.
        _host.StepSeconds(0.55f);
        Assert.Equal(0, ActiveVoices());
    }

    [Fact]
    public void ThreeRequestsOnOneParkedVoiceGrowThePoolToThreeThatAllComeBack()
    {
        Assert.Single(Voices());
        for (int i = 0; i < 3; i++)
        {
            EventBus.Raise(new AudioEvent(GameAudioEvent.Destroy));
        }

        Assert.Equal(3, Voices().Count);
        _host.StepSeconds(0.6f);
        Assert.Equal(0, ActiveVoices());
        // A set drops duplicates, so a count of three means three different voices. The last
        // assertion shows that taking them made no fourth.
        var taken = new HashSet<SceneObject> { _pool.Get(PoolType.AudioSource)!, _pool.Get(PoolType.AudioSource)!, _pool.Get(PoolType.AudioSource)! };
        Assert.Equal(3, taken.Count);
        Assert.Equal(3, Voices().Count);
    }

    [Fact]
    public void AVoiceWithoutItsPlayerIsNeverLeftActive()
    {
        // This voice lacks PooledAudioSource, so nothing on it could end playback or return it;
        // the system has to hand it back itself.
        PoolSystem bare = MakePool(new ObjectTemplate("BareVoice", o => o.AddComponent<AudioSource>()));
        _system.poolSystem = bare;
        EventBus.Raise(new AudioEvent(GameAudioEvent.Destroy));
        SceneObject back = bare.Get(PoolType.AudioSource)!;
        Assert.False(back.ActiveSelf);
        Assert.False(back.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void MissingLibraryOrPoolPlaysNothing()
    {
        // One reference is missing at a time, so each check is tested alone. Both are read when
        // the request arrives, which is why changing them here takes effect.
        _system.audioLibrary = null;
        EventBus.Raise(new AudioEvent(GameAudioEvent.Destroy));
        _system.audioLibrary = _library;
        _system.poolSystem = null;
        EventBus.Raise(new AudioEvent(GameAudioEvent.Destroy));
        Assert.Equal(0, ActiveVoices());
    }

    private PoolSystem MakePool(ObjectTemplate voice)
    {
        var config = new PoolConfig();
        // One voice is made as soon as the component is added, without a frame; the growth tests
        // start from that count.
        config.pools.Add(new PoolDefinition { type = PoolType.AudioSource, template = voice, initialSize = 1 });
        return _host.Runtime.CreateObject("Pools").AddComponent(new PoolSystem { poolConfig = config });
    }

    private List<AudioSource> Voices()
    {
        var list = new List<AudioSource>();
        // Parked voices are inactive, so they must be included for the total to show growth. This
        // looks at _pool, not at a pool a test swaps in.
        _pool.SceneObject.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    private int PlayingVoices() => Voices().Count(v => v.IsPlaying);

    /// <summary>
    /// Counts voices not yet given back, whether or not they are still sounding, unlike
    /// PlayingVoices.
    /// </summary>
    private int ActiveVoices() => Voices().Count(v => v.SceneObject.ActiveSelf);
}
