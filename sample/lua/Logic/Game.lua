-- The game's top level, as the client calls it by name.
require "Logic/TranslateTool"
require "Logic/Cards"
require "UI/UIManager"

Game = {}

-- Everything is ready: the scripts take over and join the game server.
function Game.OnInitOK(useSdk)
    print("Game.OnInitOK: SDK " .. (useSdk and "on" or "off"))
    Network.Connect()
end

-- The player is in: the launcher gives way to the home screen.
function Game.OnLogin(reply)
    Game.player = reply
    MainUIManager.Release()
    MainUIManager.SetActive(false)
    UIManager.Open("Home")
end

function Game.OnApplicationPause(paused) end

-- Escape, or the phone's back key: the screen shown goes back to the one it was opened from.
function Game.OnApplicationBack()
    UIManager.Back()
end

function Game.OnApplicationHome() end

return Game
