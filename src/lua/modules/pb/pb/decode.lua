-- Decoding messages into tables. Each message type is compiled once into a table of readers by field
-- number, so that the loop over the bytes does one lookup and one call per field.
local wire = require("pb.wire")
local scalar = require("pb.scalar")
local schema = require("pb.schema")
local defaults = require("pb.defaults")
local options = require("pb.options").current

local byte, setmetatable, type, pcall, error = string.byte, setmetatable, type, pcall, error
local length, skip, tag, fail = wire.length, wire.skip, wire.tag, wire.fail

local MAX_DEPTH = 100
local ZEROS = string.rep("\0", 8)

local decode_message

-- Message types being decoded, by the number of times each is on the way from the outermost message in,
-- kept while `decode_default_message` makes messages for absent fields: one is never made inside itself.
local path = {}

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

-- Where a tag of the given number and wire type started, given where it ended.
local function tag_start(number, wire_type, after)
    local value, size = number * 8 + wire_type, 1
    while value >= 128 do
        value = (value - value % 128) / 128
        size = size + 1
    end
    return after - size
end

local function wrong_wire(name, number, wire_type, pos)
    -- A group end without its start, or no wire type at all, is wrong for any field.
    if wire_type == 4 or wire_type > 5 then fail("invalid wire type %d at byte %d", wire_type, pos) end
    fail("wrong wire type %d for field '%s' at byte %d", wire_type, name, tag_start(number, wire_type, pos))
end

-- The message type of a message-typed field: a type never loaded stands in as one with no fields; a
-- cleared type answers false, and its fields are skipped.
local function message_type(state, field)
    local t = schema.resolve(state, field, "message")
    if t == nil then
        return { name = field.type_name, kind = "message", fields = {}, numbers = {}, values = {}, names = {} }
    end
    return t
end

-- A function (s, pos, limit, depth) -> value, pos for one value of the field's type and its wire
-- type, or nil if the field is not decoded (skipped like an unknown one).
local function value_reader(state, field)
    local kind = field.kind
    if kind == "message" then
        local t = message_type(state, field)
        if not t then return nil end
        return function(s, pos, limit, depth)
            local first, after = length(s, pos, limit)
            return decode_message(state, t, s, first, after, nil, depth + 1), after
        end, 2, t
    elseif kind == "enum" then
        local read = scalar.types.int32.read
        local e = schema.resolve(state, field, "enum")
        if not e then return read, 0 end
        local names = e.names
        return function(s, pos, limit)
            local v
            v, pos = read(s, pos, limit)
            if options.enum_as_name then v = names[v] or v end
            local hook = e.hook
            if hook and options.hooks then
                local replaced = hook(v)
                if replaced ~= nil then v = replaced end
            end
            return v, pos
        end, 0
    end
    local s = scalar.types[kind]
    if not s then return nil end
    return s.read, s.wire
end

local function map_entry_reader(state, entry)
    local key_field, value_field = entry.numbers[1], entry.numbers[2]
    local read_key, key_wire = value_reader(state, key_field)
    local read_value, value_wire = value_reader(state, value_field)
    return function(s, pos, limit, depth)
        local key, value
        while pos < limit do
            local number, wire_type
            number, wire_type, pos = tag(s, pos, limit)
            if number == 1 then
                if wire_type ~= key_wire then wrong_wire(key_field.name, number, wire_type, pos) end
                key, pos = read_key(s, pos, limit, depth)
            elseif number == 2 and read_value then
                if wire_type ~= value_wire then wrong_wire(value_field.name, number, wire_type, pos) end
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

local function is_map(state, field)
    if not field.repeated or field.kind ~= "message" then return nil end
    local entry = schema.resolve(state, field, "message")
    if entry and entry.kind == "map" and entry.numbers[1] and entry.numbers[2] then return entry end
    return nil
end

-- One entry of the compiled plan: { name, wire = expected wire type, read = f(s, pos, limit, out, depth) -> pos,
-- packed = the same for a packed run, or nil; map = true for a map; message = the type of a message field }.
local function compile_field(state, field)
    local name, oneof = field.name, field.oneof
    local entry_type = is_map(state, field)
    if entry_type then
        local read_entry = map_entry_reader(state, entry_type)
        return { name = name, wire = 2, map = true, read = function(s, pos, limit, out, depth)
            local first, after = length(s, pos, limit)
            local map = out[name]
            if map == nil then map = new_map(); out[name] = map end
            local key, value = read_entry(s, first, after, depth + 1)
            map[key] = value
            return after
        end }
    end
    local read, wire_type, message = value_reader(state, field)
    if not read then return nil end
    if not field.repeated then
        return { name = name, wire = wire_type, message = message, read = function(s, pos, limit, out, depth)
            local value
            value, pos = read(s, pos, limit, depth)
            out[name] = value
            if oneof then out[oneof] = name end
            return pos
        end }
    end
    local entry = { name = name, wire = wire_type, read = function(s, pos, limit, out, depth)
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

-- The plan of a type: readers by field number, the repeated fields { name, is map } that defaults make
-- empty, and the message fields { name, type } that `decode_default_message` fills.
local function compile(state, t)
    local plan = { by_number = {}, repeated = {}, messages = {} }
    for number, field in pairs(t.numbers) do
        local entry = compile_field(state, field)
        plan.by_number[number] = entry
        if entry and field.repeated then
            plan.repeated[#plan.repeated + 1] = { field.name, entry.map or false }
        elseif entry and entry.message and not field.oneof then
            plan.messages[#plan.messages + 1] = { field.name, entry.message }
        end
    end
    t.decoder = plan
    return plan
end

-- The table a message decodes into: under the default options, filled with the type's defaults and an
-- empty table for each repeated and map field.
local function start_table(state, t, plan)
    local mode = options.defaults
    if mode == "none" or (mode == "auto" and not t.proto3) then return {} end
    local tbl, list = defaults.get(state, t)
    local out
    if mode == "metatable" then
        if tbl.__index == nil then tbl.__index = tbl end
        out = setmetatable({}, tbl)
    else
        out = {}
        for i = 1, #list, 2 do out[list[i]] = list[i + 1] end
    end
    local repeated = plan.repeated
    for i = 1, #repeated do
        local r = repeated[i]
        out[r[1]] = r[2] and new_map() or new_array()
    end
    return out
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
        if entry == nil then
            pos = skip(s, pos, limit, wire_type, number, MAX_DEPTH - depth)
        elseif entry.wire == wire_type then
            pos = entry.read(s, pos, limit, out, depth)
        elseif entry.packed and wire_type == 2 then
            pos = entry.packed(s, pos, limit, out)
        else
            wrong_wire(entry.name, number, wire_type, pos)
        end
    end
end

-- The fields that `decode_default_array` and `decode_default_message` give when absent: empty arrays and
-- maps, and messages of their type's defaults, inward as far as no type repeats on the path.
local function read_and_fill(state, t, plan, s, pos, limit, out, depth)
    local tracking = options.decode_default_message
    if tracking then path[t] = (path[t] or 0) + 1 end
    read_fields(plan.by_number, s, pos, limit, out, depth)
    if options.decode_default_array then
        for _, r in ipairs(plan.repeated) do
            if out[r[1]] == nil then out[r[1]] = r[2] and new_map() or new_array() end
        end
    end
    if tracking then
        for _, m in ipairs(plan.messages) do
            local name, sub = m[1], m[2]
            if out[name] == nil and not path[sub] then
                out[name] = decode_message(state, sub, "", 1, 1, nil, depth + 1)
            end
        end
        local n = path[t] - 1
        path[t] = n > 0 and n or nil
    end
end

-- Decodes s[pos, limit) as type t into `out` (a new table when nil) and answers the table, or what the
-- type's hook put in its place (unless `skip_hook`).
function decode_message(state, t, s, pos, limit, out, depth, skip_hook)
    if depth > MAX_DEPTH then fail("message nested too deeply at byte %d", pos) end
    local plan = t.decoder or compile(state, t)
    if out == nil then out = start_table(state, t, plan) end
    if options.decode_default_array or options.decode_default_message then
        read_and_fill(state, t, plan, s, pos, limit, out, depth)
    else
        read_fields(plan.by_number, s, pos, limit, out, depth)
    end
    if options.hooks and t.hook and not skip_hook then
        local replaced = t.hook(out)
        if replaced ~= nil then out = replaced end
    end
    return out
end

-- Decodes the whole of s as type t. Messages made for absent fields need the path of the decode they
-- belong to, so such a decode gets a path of its own: an error, or a hook that decodes, leaves no trace.
return function(state, t, s, out, skip_hook)
    if not options.decode_default_message then
        return decode_message(state, t, s, 1, #s + 1, out, 0, skip_hook)
    end
    local outer = path
    path = {}
    local ok, result = pcall(decode_message, state, t, s, 1, #s + 1, out, 0, skip_hook)
    path = outer
    if not ok then error(result, 0) end
    return result
end
