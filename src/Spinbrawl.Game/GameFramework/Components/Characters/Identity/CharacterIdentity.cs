using System.Globalization;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Identity;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Identity;

/// <summary>
/// Which kind a character is, and a number unique for the whole run: each identity takes the next
/// value of a process-wide counter when it wakes, so numbers continue across scene loads and a
/// pooled character spawned again keeps its own.
/// </summary>
public sealed class CharacterIdentity : Component, ICharacterIdentity
{
    private static int _globalIdCounter;

    /// <summary>The kind; rewritten by the bootstrapper at every spawn.</summary>
    public CharacterType type = CharacterType.Vantor;

    private int _instanceId;

    public CharacterType Type => type;

    public int InstanceId => _instanceId;

    public string DisplayName => string.Format(CultureInfo.InvariantCulture, "{0}#{1}", type, _instanceId);

    public void Initialize(CharacterType characterType) => type = characterType;

    /// <summary>Back to the process-start value; the game never calls it.</summary>
    internal static void ResetCounterForTests() => _globalIdCounter = 0;

    protected override void Awake()
    {
        _globalIdCounter++;
        _instanceId = _globalIdCounter;
    }
}
