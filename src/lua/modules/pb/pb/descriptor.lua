-- Reads a serialised FileDescriptorSet into plain tables, keeping only what the schema needs.
-- The descriptor's own layout is written out below as data, since no schema exists yet to read it with.
local wire = require("pb.wire")

local MAX_DEPTH = 64

-- [field number] = { key, kind, repeated }; kind is "string", "varint" or a nested layout.
local FIELD_OPTIONS = { [2] = { "packed", "varint" } }
local MESSAGE_OPTIONS = { [7] = { "map_entry", "varint" } }
local FIELD = {
    [1] = { "name", "string" }, [2] = { "extendee", "string" }, [3] = { "number", "varint" },
    [4] = { "label", "varint" }, [5] = { "type", "varint" }, [6] = { "type_name", "string" },
    [7] = { "default_value", "string" }, [8] = { "options", FIELD_OPTIONS }, [9] = { "oneof_index", "varint" },
    [17] = { "proto3_optional", "varint" },
}
local ENUM_VALUE = { [1] = { "name", "string" }, [2] = { "number", "varint" } }
local ENUM = { [1] = { "name", "string" }, [2] = { "value", ENUM_VALUE, true } }
local ONEOF = { [1] = { "name", "string" } }
local MESSAGE = {
    [1] = { "name", "string" }, [2] = { "field", FIELD, true }, [4] = { "enum_type", ENUM, true },
    [6] = { "extension", FIELD, true }, [7] = { "options", MESSAGE_OPTIONS }, [8] = { "oneof_decl", ONEOF, true },
}
MESSAGE[3] = { "nested_type", MESSAGE, true }
local FILE = {
    [1] = { "name", "string" }, [2] = { "package", "string" }, [4] = { "message_type", MESSAGE, true },
    [5] = { "enum_type", ENUM, true }, [7] = { "extension", FIELD, true }, [12] = { "syntax", "string" },
}

local read_message

local function read_value(s, pos, limit, kind, wire_type, depth)
    if kind == "varint" then
        if wire_type ~= 0 then return nil, pos end
        return wire.varint(s, pos, limit)
    end
    if wire_type ~= 2 then return nil, pos end
    if kind == "string" then return wire.bytes(s, pos, limit) end
    local first, after = wire.length(s, pos, limit)
    return read_message(s, first, after, kind, depth + 1), after
end

function read_message(s, pos, limit, layout, depth)
    if depth > MAX_DEPTH then wire.fail("descriptor nested too deeply at byte %d", pos) end
    local out = {}
    while pos < limit do
        local number, wire_type
        number, wire_type, pos = wire.tag(s, pos, limit)
        local field = layout[number]
        local value
        if field then value, pos = read_value(s, pos, limit, field[2], wire_type, depth) end
        if value == nil then
            pos = wire.skip(s, pos, limit, wire_type, number, MAX_DEPTH)
        elseif field[3] then
            local list = out[field[1]] or {}
            list[#list + 1] = value
            out[field[1]] = list
        else
            out[field[1]] = value
        end
    end
    return out
end

-- What the schema cannot do without; a file that lacks any of it is refused whole, before anything is registered.
local MAX_FIELD_NUMBER = 2 ^ 29 - 1
local NAMED_TYPES = { [10] = true, [11] = true, [14] = true } -- group, message, enum
local check_message

local function check_field(f, extension)
    if f.name == nil then return "a field without a name" end
    local number = f.number
    if type(number) ~= "number" or number < 1 or number > MAX_FIELD_NUMBER then
        return string.format("field '%s' without a valid number", f.name)
    end
    if type(f.type) ~= "number" or f.type < 1 or f.type > 18 then
        return string.format("field '%s' without a valid type", f.name)
    end
    if NAMED_TYPES[f.type] and f.type_name == nil then
        return string.format("field '%s' without a type name", f.name)
    end
    if extension and f.extendee == nil then return string.format("extension '%s' without an extendee", f.name) end
end

local function check_all(list, check, extension)
    for _, item in ipairs(list or {}) do
        local problem = check(item, extension)
        if problem then return problem end
    end
end

local function check_enum(e)
    if e.name == nil then return "an enum without a name" end
    for _, v in ipairs(e.value or {}) do
        if v.name == nil or v.number == nil then return string.format("a value of enum '%s' without a name or number", e.name) end
    end
end

-- A map entry holds a key (1) and a value (2); neither is a group, and the key is no message.
local function check_map_entry(m)
    local key, value
    for _, f in ipairs(m.field or {}) do
        if f.number == 1 then key = f elseif f.number == 2 then value = f end
    end
    if not key or not value or key.type == 10 or key.type == 11 or value.type == 10 then
        return string.format("map entry '%s' without a valid key and value", m.name)
    end
end

function check_message(m)
    if m.name == nil then return "a message without a name" end
    local problem = check_all(m.field, check_field) or check_all(m.extension, check_field, true)
        or check_all(m.nested_type, check_message) or check_all(m.enum_type, check_enum)
    if problem then return problem end
    if m.options and m.options.map_entry == 1 then return check_map_entry(m) end
end

local function check_file(file)
    return check_all(file.message_type, check_message) or check_all(file.enum_type, check_enum)
        or check_all(file.extension, check_field, true)
end

-- Answers the files of the set and the position reached; on malformed data also a message, the
-- position then being where the file that could not be read starts.
return function(s)
    local files, pos, limit = {}, 1, #s + 1
    while pos < limit do
        local ok, reached = pcall(function()
            local number, wire_type, after = wire.tag(s, pos, limit)
            if number == 1 and wire_type == 2 then
                local first, last = wire.length(s, after, limit)
                local file = read_message(s, first, last, FILE, 1)
                local problem = check_file(file)
                if problem then wire.fail("%s in the file at byte %d", problem, pos) end
                files[#files + 1] = file
                return last
            end
            return wire.skip(s, after, limit, wire_type, number, MAX_DEPTH)
        end)
        if not ok then return files, pos, reached end
        pos = reached
    end
    return files, pos
end
