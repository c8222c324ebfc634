-- Decoding messages into tables. Each message type is compiled once into a table of readers by field
-- number, so that the loop over the bytes does one lookup and one call per field.
local wire = require("pb.wire")
local scalar = require("pb.scalar")
local schema = require("pb.schema")
local defaults = require("pb.defaults")
local options = require("pb.options").current

local byte, setmetatable, type = string.byte, setmetatable, type
local length, skip, tag, fail = wire.length, wire.skip, wire.tag, wire.fail

local MAX_DEPTH = 100
local ZEROS = string.rep("\0", 8)

local decode_message

local function new_array()
    local mt = options.array_metatable
    if mt then return setmetatable({}, mt) end
    return {}
end

local function new_map()
    local mt = options.map_metatable
    if mt then return setmetatable({}, mt) end
    return {}
end

-- A function (s, pos, limit, depth) -> value, pos for one value of the field's type, or nil if the
-- field's type is not loaded (the field is then skipped like an unknown one).
local function value_reader(state, field)
    local kind = field.kind
    if kind == "message" then
        local t = schema.find(state, field.type_name)
        if not t then return nil end
        return function(s, pos, limit, depth)
            local first, after = length(s, pos, limit)
            return decode_message(state, t, s, first, after, nil, depth + 1), after
        end, 2
    elseif kind == "enum" then
        local e = schema.find(state, field.type_name)
        local names = e and e.names or {}
        local read = scalar.types.int32.read
        return function(s, pos, limit)
            local v
            v, pos = read(s, pos, limit)
            if options.enum_as_name then return names[v] or v, pos end
            return v, pos
        end, 0
    end
    local s = scalar.types[kind]
    if not s then return nil end
    return s.read, s.wire
end

local function map_entry_reader(state, entry)
    local key_field, value_field = entry.numbers[1], entry.numbers[2]
    local read_key = value_reader(state, key_field)
    local read_value = value_reader(state, value_field)
    return function(s, pos, limit, depth)
        local key, value
        while pos < limit do
            local number, wire_type
            number, wire_type, pos = tag(s, pos, limit)
            if number == 1 then
                key, pos = read_key(s, pos, limit, depth)
            elseif number == 2 and read_value then
                value, pos = read_value(s, pos, limit, depth)
            else
                pos = skip(s, pos, limit, wire_type, number, MAX_DEPTH - depth)
            end
        end
        -- An absent key or value is the zero of its type, read here from zero bytes.
        if key == nil then key = read_key(ZEROS, 1, #ZEROS + 1, depth) end
        if value == nil and read_value then value = read_value(ZEROS, 1, #ZEROS + 1, depth) end
        return key, value
    end
end

-- One entry of the compiled plan: { wire = expected wire type, read = f(s, pos, limit, out, depth) -> pos,
-- packed = the same for a packed run, or nil }.
local function compile_field(state, field)
    local name, oneof = field.name, field.oneof
    local entry_type = field.kind == "message" and schema.find(state, field.type_name)
    if field.repeated and entry_type and entry_type.kind == "map" then
        local read_entry = map_entry_reader(state, entry_type)
        return { wire = 2, read = function(s, pos, limit, out, depth)
            local first, after = length(s, pos, limit)
            local map = out[name]
            if map == nil then map = new_map(); out[name] = map end
            local key, value = read_entry(s, first, after, depth + 1)
            map[key] = value
            return after
        end }
    end
    local read, wire_type = value_reader(state, field)
    if not read then return nil end
    if not field.repeated then
        return { wire = wire_type, read = function(s, pos, limit, out, depth)
            local value
            value, pos = read(s, pos, limit, depth)
            out[name] = value
            if oneof then out[oneof] = name end
            return pos
        end }
    end
    local entry = { wire = wire_type, read = function(s, pos, limit, out, depth)
        local value
        value, pos = read(s, pos, limit, depth)
        local list = out[name]
        if list == nil then list = new_array(); out[name] = list end
        list[#list + 1] = value
        return pos
    end }
    if wire_type ~= 2 then
        -- Packed and unpacked runs are both accepted, whatever the schema says.
        entry.packed = function(s, pos, limit, out)
            local first, after = length(s, pos, limit)
            local list = out[name]
            if list == nil then list = new_array(); out[name] = list end
            local n = #list
            while first < after do
                n = n + 1
                list[n], first = read(s, first, after)
            end
            return after
        end
    end
    return entry
end

local function compile(state, t)
    local plan = { by_number = {}, repeated = {}, messages = {} }
    for number, field in pairs(t.numbers) do
        plan.by_number[number] = compile_field(state, field)
        if field.repeated then
            local entry = field.kind == "message" and schema.find(state, field.type_name)
            plan.repeated[#plan.repeated + 1] = { field.name, entry and entry.kind == "map" }
        elseif field.kind == "message" and not field.oneof then
            local sub = schema.find(state, field.type_name)
            if sub then plan.messages[#plan.messages + 1] = { field.name, sub } end
        end
    end
    t.decoder = plan
    return plan
end

local function start_table(state, t)
    local mode = options.defaults
    if mode == "none" or (mode == "auto" and not t.proto3) then return {} end
    local tbl, list = defaults.get(state, t)
    if mode == "metatable" then
        if tbl.__index == nil then tbl.__index = tbl end
        return setmetatable({}, tbl)
    end
    local out = {}
    for i = 1, #list, 2 do out[list[i]] = list[i + 1] end
    return out
end

-- Empty arrays, maps and messages for absent fields, when the options ask for them. A message made
-- this way gets no empty messages of its own, so that a type that contains itself ends.
local function fill_absent(state, plan, out, depth)
    if options.decode_default_array then
        for _, r in ipairs(plan.repeated) do
            if out[r[1]] == nil then out[r[1]] = r[2] and new_map() or new_array() end
        end
    end
    if options.decode_default_message and depth >= 0 then
        for _, m in ipairs(plan.messages) do
            if out[m[1]] == nil then
                out[m[1]] = decode_message(state, m[2], "", 1, 1, nil, -1)
            end
        end
    end
end

-- The loop over the bytes, kept apart so that few values are live in it.
local function read_fields(by_number, s, pos, limit, out, depth)
    while pos < limit do
        local number, wire_type
        local b = byte(s, pos)
        if b < 128 and b >= 8 then
            wire_type = b % 8
            number = (b - wire_type) / 8
            pos = pos + 1
        else
            number, wire_type, pos = tag(s, pos, limit)
        end
        local entry = by_number[number]
        if entry and entry.wire == wire_type then
            pos = entry.read(s, pos, limit, out, depth)
        elseif entry and entry.packed and wire_type == 2 then
            pos = entry.packed(s, pos, limit, out)
        else
            pos = skip(s, pos, limit, wire_type, number, MAX_DEPTH - depth)
        end
    end
end

-- Decodes s[pos, limit) as type t into `out` (a new table when nil) and answers the table, or what the
-- type's hook put in its place. A depth below zero marks an empty message made for an absent field.
function decode_message(state, t, s, pos, limit, out, depth)
    if depth > MAX_DEPTH then fail("message nested too deeply at byte %d", pos) end
    local plan = t.decoder or compile(state, t)
    if out == nil then out = start_table(state, t) end
    read_fields(plan.by_number, s, pos, limit, out, depth)
    if options.decode_default_array or options.decode_default_message then
        fill_absent(state, plan, out, depth)
    end
    if options.hooks and t.hook then
        local replaced = t.hook(out)
        if replaced ~= nil then out = replaced end
    end
    return out
end

return decode_message
