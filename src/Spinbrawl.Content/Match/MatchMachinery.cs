using GameFramework.Components.Characters.Generic.Spawning;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Content.Match;

/// <summary>What <see cref="MatchSystems.Build"/> made: the scene's pools, its character spawner, and the scene's main camera when it has one.</summary>
internal sealed record MatchMachinery(PoolSystem Pool, CharacterSpawner Spawner, Camera? Camera);
