/*
 * Exposes the map holding the skip action and manages who listens to it. Registrations are kept in
 * the wrapping GameInput rather than in this struct, so a view obtained later can remove callbacks
 * that an earlier one added.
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
        /// One handler is attached to all three phases, so it has to tell them apart through its
        /// context argument. Null and already registered instances are ignored.
        /// </summary>
        public void AddCallbacks(IUIActions? instance)
        {
            if (instance is null || m_Wrapper.m_UIActionsCallbackInterfaces.Contains(instance))
            {
                return;
            }

            m_Wrapper.m_UIActionsCallbackInterfaces.Add(instance);
            SkipIntro.Started += instance.OnSkipIntro;
            SkipIntro.Performed += instance.OnSkipIntro;
            SkipIntro.Canceled += instance.OnSkipIntro;
        }

        public void RemoveCallbacks(IUIActions instance)
        {
            if (m_Wrapper.m_UIActionsCallbackInterfaces.Remove(instance))
            {
                UnregisterCallbacks(instance);
            }
        }

        /// <summary>
        /// Clearing must come before AddCallbacks: an instance still listed would be taken as
        /// registered and skipped, although the loop has just unsubscribed it.
        /// </summary>
        public void SetCallbacks(IUIActions? instance)
        {
            foreach (IUIActions item in m_Wrapper.m_UIActionsCallbackInterfaces)
            {
                UnregisterCallbacks(item);
            }

            m_Wrapper.m_UIActionsCallbackInterfaces.Clear();
            AddCallbacks(instance);
        }

        /// <summary>
        /// Mirrors the subscriptions in AddCallbacks. Removal works because delegates for the same
        /// object and method compare equal, even when created separately.
        /// </summary>
        private void UnregisterCallbacks(IUIActions instance)
        {
            SkipIntro.Started -= instance.OnSkipIntro;
            SkipIntro.Performed -= instance.OnSkipIntro;
            SkipIntro.Canceled -= instance.OnSkipIntro;
        }
    }
}
