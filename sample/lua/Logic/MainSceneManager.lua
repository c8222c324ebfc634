-- The main scene as the frame-rate label's button drives it. The sample has one main scene, so there is no other
-- kind to change to: the call says what it was asked.
MainSceneManager = {}

function MainSceneManager.ChangeMainSceneType() print("MainSceneManager: main scene type changed") end

return MainSceneManager
