using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Identity;

namespace Spinbrawl.Game.Tests;

/// <summary>A stand-in identity for records that carry one.</summary>
internal sealed class FakeIdentity : ICharacterIdentity
{
    public CharacterType Type { get; init; }

    public int InstanceId { get; init; }

    public string DisplayName => $"{Type}#{InstanceId}";
}
