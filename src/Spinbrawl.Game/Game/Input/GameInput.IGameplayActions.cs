using Spinbrawl.Engine.Input;

namespace Game.Input;

public partial class GameInput
{
    /// <summary>Callbacks for every action of the "Gameplay" map, each hearing all three phases.</summary>
    public interface IGameplayActions
    {
        void OnNewaction(InputActionContext context);
    }
}
