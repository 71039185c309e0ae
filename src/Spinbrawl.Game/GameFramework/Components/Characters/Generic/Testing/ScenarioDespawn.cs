using GameFramework.Core.Characters.Identity;
using GameFramework.Events;
using GameFramework.Events.Characters;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Diagnostics;

namespace GameFramework.Components.Characters.Generic.Testing;

/// <summary>The scenario spawners' shared "despawn all": every listed character that still exists goes back, in order.</summary>
internal static class ScenarioDespawn
{
    /// <param name="announce">Whether departures are announced (only for line-ups the win condition counts).</param>
    public static void ReturnAll(List<SceneObject> spawned, EngineLog log, bool announce)
    {
        for (int i = 0; i < spawned.Count; i++)
        {
            SceneObject character = spawned[i];
            if (!SceneObject.IsAlive(character))
            {
                continue;
            }

            ICharacterIdentity? identity = character.GetComponent<ICharacterIdentity>();
            PooledObject? pooled = character.GetComponent<PooledObject>();
            if (pooled is not null)
            {
                pooled.ReturnToPool();
            }
            else
            {
                log.Warning(character.Name + " no tiene PooledObject.");
                character.SetActive(false);
            }

            if (announce && identity is not null)
            {
                EventBus.Raise(new CharacterDespawnedEvent(identity));
            }
        }

        spawned.Clear();
    }
}
