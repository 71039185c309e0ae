/*
 * Lets a class receive input as method calls, one per action in the controller's JSON, so an
 * action added there needs a method here.
 */
using Spinbrawl.Engine.Input;

namespace Game.Input;

public partial class GameInputController
{
    /// <summary>Callbacks for every action of the "GameInputs" map, each hearing all three phases.</summary>
    public interface IGameInputsActions
    {
        void OnSpawnCharacters(InputActionContext context);

        void OnGameStart(InputActionContext context);

        void OnSpawnPowerUps(InputActionContext context);

        void OnStopSpawnPowerUps(InputActionContext context);

        void OnAndroidSpawnPowerUp(InputActionContext context);

        void OnDashAttack(InputActionContext context);

        void OnMusicloop(InputActionContext context);

        /// <summary>
        /// Stands for the action "music start"; a C# name cannot hold the space.
        /// </summary>
        void OnMusicstart(InputActionContext context);
    }
}
