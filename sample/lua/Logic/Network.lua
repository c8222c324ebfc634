-- Talks to the game server: each frame the client sends holds a request name and a message of game.proto; each
-- frame it receives names the function below that takes it ("Network.OnLogin").
local pb = require "pb"
local buffer = require "pb.buffer"

Network = {}

-- The game server that the package configuration names, else the local one of "corvane serve", unless the client
-- was told another.
local HOST, PORT = "127.0.0.1", 8070
local CONNECTED, NOT_CONNECTED = 101, 103

-- The messages of game.proto, field by field: name, number and type (9 string, 5 int32, 3 int64).
local MESSAGES = {
    LoginRequest = { { "account", 1, 9 }, { "token", 2, 9 }, { "version", 3, 5 } },
    LoginReply = { { "code", 1, 5 }, { "player_id", 2, 3 }, { "name", 3, 9 }, { "server_time", 4, 3 } },
    HeartbeatRequest = { { "client_time", 1, 3 } },
    HeartbeatReply = { { "client_time", 1, 3 }, { "server_time", 2, 3 } },
}

-- The schema as a descriptor set, which is what pb reads.
local function describe()
    local file = buffer.new():pack("vsvs", 10, "game.proto", 18, "corvane.game")
    for name, fields in pairs(MESSAGES) do
        local message = buffer.new():pack("vs", 10, name)
        for _, f in ipairs(fields) do
            message:pack("v(vsvvvvvv)", 18, 10, f[1], 24, f[2], 32, 1, 40, f[3])
        end
        file:pack("vs", 34, message:result())
    end
    file:pack("vs", 98, "proto3")
    return buffer.new():pack("vs", 10, file:result()):result()
end

local function send(request, message, value)
    local frame = ByteBuffer.New()
    frame:WriteString(request)
    frame:WriteBuffer(pb.encode("corvane.game." .. message, value))
    LuaHelper.GetNetManager():SendMessage(frame)
end

local function read(message, frame)
    return pb.decode("corvane.game." .. message, frame:ReadBuffer())
end

function Network.Start()
    assert(pb.load(describe()))
end

local function configured()
    local host, port = AppConst.GetServerListIP, tonumber(AppConst.GetServerListPort)
    if host == "" or port == nil then return HOST, PORT end
    return host, port
end

function Network.Connect()
    if AppConst.SocketAddress == "" then AppConst.SocketAddress, AppConst.SocketPort = configured() end
    LuaHelper.GetNetManager():SendConnect()
end

function Network.Unload()
    LuaHelper.GetNetManager():CloseConnect()
end

function Network.OnSocket(code)
    if code == CONNECTED then
        send("Login", "LoginRequest", { account = "sample", token = "", version = 1 })
    elseif code == NOT_CONNECTED then
        print("Network: not connected")
    end
end

function Network.OnLogin(frame)
    local reply = read("LoginReply", frame)
    print("Network.OnLogin: code " .. reply.code .. ", player " .. tostring(reply.player_id) .. " " .. reply.name)
    send("Heartbeat", "HeartbeatRequest", { client_time = os.time() })
    Game.OnLogin(reply)
end

function Network.OnHeartbeat(frame)
    local reply = read("HeartbeatReply", frame)
    print("Network.OnHeartbeat: server time " .. tostring(reply.server_time))
end

return Network
