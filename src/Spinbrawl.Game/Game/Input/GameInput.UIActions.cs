/*
 * Gives callers a view of one GameInput's UI map, passing each call on to the map or callback list
 * the wrapper holds. Enable and Disable here go to this map, while those on the wrapper go to the
 * whole asset.
 */
using Spinbrawl.Engine.Input;

namespace Game.Input;

public partial class GameInput
{
    /// <summary>The "UI" map of a <see cref="GameInput"/>.</summary>
    public readonly struct UIActions
    {
        private readonly GameInput m_Wrapper;

        public UIActions(GameInput wrapper)
        {
            m_Wrapper = wrapper;
        }

        public InputAction SkipIntro => m_Wrapper.m_UI_SkipIntro;

        public bool enabled => Get().Enabled;

        public static implicit operator InputActionMap(UIActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_UI;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>
        /// Null, or an instance already in the list, is ignored, so a repeated call does not hook
        /// it twice.
        /// </summary>
        public void AddCallbacks(IUIActions? instance) => m_Wrapper.m_UICallbacks.Add(instance);

        public void RemoveCallbacks(IUIActions instance) => m_Wrapper.m_UICallbacks.Remove(instance);

        public void SetCallbacks(IUIActions? instance) => m_Wrapper.m_UICallbacks.Set(instance);
    }
}
