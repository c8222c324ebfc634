-- Script-visible objects (buffers, slices) are userdata, because Lua 5.1 honours `#` only on
-- userdata. Each object's state is a plain table, found through a weak map.
local M = {}

-- Answers the metatable shared by the class's objects, and functions to make an object for a state
-- and to find the state of an object.
function M.class(name, methods)
    local prototype = newproxy(true)
    local metatable = getmetatable(prototype)
    local states = setmetatable({}, { __mode = "k" })
    metatable.__index = methods
    metatable.__tostring = function(object) return name .. ": " .. states[object].id end
    local created = 0

    local function new(state)
        local object = newproxy(prototype)
        created = created + 1
        state.id = created
        states[object] = state
        return object
    end

    local function state_of(object)
        local state = states[object]
        if not state then error(name .. " expected, got " .. type(object), 0) end
        return state
    end

    return metatable, new, state_of
end

return M
