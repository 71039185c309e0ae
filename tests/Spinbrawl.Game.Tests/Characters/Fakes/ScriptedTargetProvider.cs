using System.Numerics;
using GameFramework.Core.Characters.Generic.Targeting;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Game.Tests.Characters.Fakes;

/// <summary>Answers every search with the transform the test puts in <see cref="Closest"/>, and counts the searches.</summary>
internal sealed class ScriptedTargetProvider : ITargetProvider
{
    public Transform? Closest { get; set; }

    public int Searches { get; private set; }

    public Transform? GetClosestTarget(Vector2 origin, Transform self)
    {
        Searches++;
        return Closest;
    }

    public Transform? GetFarthestTarget(Vector2 origin, Transform self) => null;
}
