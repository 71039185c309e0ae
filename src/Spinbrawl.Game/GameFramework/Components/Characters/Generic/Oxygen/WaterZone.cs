using GameFramework.Core.Characters.Oxygen;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace GameFramework.Components.Characters.Generic.Oxygen;

/// <summary>
/// A water area (a trigger collider on this object). A collider entering it refills the oxygen of its
/// own object and marks it under water; leaving it ends that, refilling nothing.
/// </summary>
public class WaterZone : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public void OnTriggerEnter(Collider other)
    {
        ICharacterOxygen? oxygen = other.SceneObject.GetComponent<ICharacterOxygen>();
        if (oxygen is null)
        {
            return;
        }

        oxygen.Reset();
        (oxygen as CharacterOxygenHandler)?.EnterWater();
    }

    public void OnTriggerExit(Collider other) => other.SceneObject.GetComponent<CharacterOxygenHandler>()?.ExitWater();
}
