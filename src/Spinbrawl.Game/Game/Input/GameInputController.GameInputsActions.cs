/*
 * Gives callers a view of the GameInputs map of one GameInputController. Its properties return
 * actions the wrapper resolved when it was built, and the callback methods change a list held by
 * the wrapper, so a callback added through one copy of the struct can be removed through another.
 */
using Spinbrawl.Engine.Input;

namespace Game.Input;

public partial class GameInputController
{
    /// <summary>The "GameInputs" map of a <see cref="GameInputController"/>.</summary>
    public readonly struct GameInputsActions
    {
        private readonly GameInputController m_Wrapper;

        public GameInputsActions(GameInputController wrapper)
        {
            m_Wrapper = wrapper;
        }

        public InputAction SpawnCharacters => m_Wrapper.m_GameInputs_SpawnCharacters;

        public InputAction GameStart => m_Wrapper.m_GameInputs_GameStart;

        public InputAction SpawnPowerUps => m_Wrapper.m_GameInputs_SpawnPowerUps;

        public InputAction StopSpawnPowerUps => m_Wrapper.m_GameInputs_StopSpawnPowerUps;

        public InputAction AndroidSpawnPowerUp => m_Wrapper.m_GameInputs_AndroidSpawnPowerUp;

        public InputAction DashAttack => m_Wrapper.m_GameInputs_DashAttack;

        public InputAction musicloop => m_Wrapper.m_GameInputs_musicloop;

        /// <summary>
        /// Its name in the asset is "music start", with a space, so a search by this property's
        /// name would not match that text.
        /// </summary>
        public InputAction musicstart => m_Wrapper.m_GameInputs_musicstart;

        public bool enabled => Get().Enabled;

        public static implicit operator InputActionMap(GameInputsActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_GameInputs;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        public void AddCallbacks(IGameInputsActions? instance) => m_Wrapper.m_GameInputsCallbacks.Add(instance);

        /// <summary>
        /// An instance that was not added is left alone; otherwise its methods come off all the
        /// map's actions.
        /// </summary>
        public void RemoveCallbacks(IGameInputsActions instance) => m_Wrapper.m_GameInputsCallbacks.Remove(instance);

        public void SetCallbacks(IGameInputsActions? instance) => m_Wrapper.m_GameInputsCallbacks.Set(instance);
    }
}
