-- The game's top level, as the client calls it by name.
Game = {}

-- Everything is ready: the scripts take over and join the game server.
function Game.OnInitOK(useSdk)
    print("Game.OnInitOK: SDK " .. (useSdk and "on" or "off"))
    Network.Connect()
end

function Game.OnApplicationPause(paused) end

function Game.OnApplicationBack() end

function Game.OnApplicationHome() end

return Game
