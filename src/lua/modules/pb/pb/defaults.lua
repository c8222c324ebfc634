-- Default values of a message type's scalar and enum fields, as the table scripts see through `pb.defaults`
-- and as the list of pairs the decoder copies from: the declared default, else the zero of the type (an
-- enum's first value). Repeated, map and message fields have none, nor do fields that tell absence apart.
local int64 = require("pb.int64")
local options = require("pb.options").current
local schema = require("pb.schema")

local M = {}

local escapes = { n = "\n", r = "\r", t = "\t", a = "\a", b = "\b", f = "\f", v = "\v",
    ["\\"] = "\\", ["'"] = "'", ['"'] = '"', ["?"] = "?" }

-- Bytes defaults come C-escaped in the descriptor.
local function unescape(text)
    return (text:gsub("\\(%d%d?%d?)", function(octal) return string.char(tonumber(octal, 8) % 256) end)
        :gsub("\\x(%x%x?)", function(hex) return string.char(tonumber(hex, 16)) end)
        :gsub("\\(.)", escapes))
end

local floats = { inf = math.huge, ["-inf"] = -math.huge, nan = 0 / 0 }

local function enum_value(e, number)
    if options.enum_as_name and e and e.names[number] then return e.names[number] end
    return number
end

local function parse(state, field)
    local text, kind = field.default, field.kind
    if kind == "enum" then
        local e = schema.resolve(state, field, "enum")
        local number = e and e.values[text]
        if number == nil then return nil end
        return enum_value(e, number)
    elseif kind == "bool" then
        return text == "true"
    elseif kind == "string" then
        return text
    elseif kind == "bytes" then
        return unescape(text)
    elseif kind == "float" or kind == "double" then
        return floats[text] or tonumber(text)
    end
    local value = int64.integer(text)
    local unsigned = kind == "uint32" or kind == "uint64" or kind == "fixed32" or kind == "fixed64"
    return value and int64.result(int64.bits(value), not unsigned)
end

local zeros = { bool = false, string = "", bytes = "" }

local function default_of(state, field)
    if field.repeated or field.kind == "message" or field.kind == "group" or field.explicit then return nil end
    if field.default then return parse(state, field) end
    if field.kind == "enum" then
        local e = schema.resolve(state, field, "enum")
        return enum_value(e, e and e.first or 0)
    end
    if zeros[field.kind] ~= nil then return zeros[field.kind] end
    return 0
end

-- Answers the default table and a flat list { key, value, key, value, ... } of its entries.
function M.get(state, t)
    local cached = t.defaults
    if cached and cached.version == options.version then return cached.table, cached.list end
    local tbl, list = t.user_defaults, {}
    if not tbl then
        tbl = {}
        for _, field in pairs(t.numbers) do
            local value = default_of(state, field)
            if value ~= nil then tbl[field.name] = value end
        end
    end
    for k, v in pairs(tbl) do
        if k ~= "__index" then
            list[#list + 1] = k
            list[#list + 1] = v
        end
    end
    t.defaults = { version = options.version, table = tbl, list = list }
    return tbl, list
end

return M
