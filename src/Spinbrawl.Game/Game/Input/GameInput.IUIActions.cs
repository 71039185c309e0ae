using Spinbrawl.Engine.Input;

namespace Game.Input;

public partial class GameInput
{
    /// <summary>Callbacks for every action of the "UI" map, each hearing all three phases.</summary>
    public interface IUIActions
    {
        void OnSkipIntro(InputActionContext context);
    }
}
