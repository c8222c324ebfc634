-- Encoding tables into a sink. Each message type is compiled once into a list of writers in field
-- number order, the order protoc writes, so that equal messages give equal bytes.
local writer = require("pb.writer")
local scalar = require("pb.scalar")
local schema = require("pb.schema")
local options = require("pb.options").current

local type, rawget, pairs, tostring, format = type, rawget, pairs, tostring, string.format
local put_tag, open_length, close_length = writer.tag, writer.open_length, writer.close_length

local MAX_DEPTH = 100

local encode_value

local function fail(fmt, ...)
    error(format(fmt, ...), 0)
end

local function shown(v)
    if type(v) == "string" then return "'" .. v .. "'" end
    if type(v) == "number" then return tostring(v) end
    return type(v)
end

-- A function (sink, v, depth) that checks v and writes it without a tag; for scalars also the check
-- alone, which answers the value to put, and the test for the zero that proto3 leaves out. Nil for a
-- field of a cleared type, which is left out.
local function value_writer(state, field)
    local kind, name = field.kind, field.name
    if kind == "message" then
        local t = schema.resolve(state, field, "message")
        if t == false then return nil end
        if t == nil then
            -- A type never loaded is a message without fields: whatever the value, it is empty.
            return function(sink)
                local at = open_length(sink)
                close_length(sink, at)
            end
        end
        return function(sink, v, depth)
            local at = open_length(sink)
            encode_value(state, t, sink, v, depth + 1)
            close_length(sink, at)
        end
    end
    local s = scalar.types[kind]
    if not s then
        return function() fail("field '%s' of type %s cannot be encoded", name, kind) end
    end
    local coerce, put, zero = s.coerce, s.put, s.zero
    if kind == "enum" then
        local int32 = coerce
        local e = schema.resolve(state, field, "enum")
        local values = e and e.values or {}
        coerce = function(v)
            local hook = e and e.encode_hook
            if hook and options.encode_hooks then
                local replaced = hook(v)
                if replaced ~= nil then v = replaced end
            end
            if type(v) == "string" then
                local number = values[v]
                if number ~= nil then return int32(number) end
            end
            return int32(v)
        end
    end
    local function check(v)
        local x = coerce(v)
        if x == nil then fail("bad value for field '%s' (%s expected, got %s)", name, s.expects, shown(v)) end
        return x
    end
    return function(sink, v)
        put(sink, check(v))
    end, check, put, zero
end

local function check_table(v, name)
    if type(v) ~= "table" then fail("table expected for field '%s', got %s", name, type(v)) end
end

local function map_writer(state, field, entry)
    local tag = writer.tag_bytes(field.number, 2)
    local key_field, value_field = entry.numbers[1], entry.numbers[2]
    local key_tag = writer.tag_bytes(1, scalar.types[key_field.kind].wire)
    local value_tag = writer.tag_bytes(2, scalar.types[value_field.kind].wire)
    local write_key, write_value = value_writer(state, key_field), value_writer(state, value_field)
    if not write_value then return nil end
    return function(sink, map, depth)
        check_table(map, field.name)
        for k, v in pairs(map) do
            put_tag(sink, tag)
            local at = open_length(sink)
            put_tag(sink, key_tag)
            write_key(sink, k, depth)
            put_tag(sink, value_tag)
            write_value(sink, v, depth)
            close_length(sink, at)
        end
    end
end

local function compile_field(state, field)
    local entry = field.repeated and field.kind == "message" and schema.resolve(state, field, "message")
    if entry and entry.kind == "map" and entry.numbers[1] and entry.numbers[2] then
        return map_writer(state, field, entry)
    end
    local wire = scalar.types[field.kind] and scalar.types[field.kind].wire or 2
    local write, check, put, zero = value_writer(state, field)
    if not write then return nil end
    local name = field.name
    if field.packed then
        local tag = writer.tag_bytes(field.number, 2)
        return function(sink, list, depth)
            check_table(list, name)
            if #list == 0 then return end
            put_tag(sink, tag)
            local at = open_length(sink)
            for i = 1, #list do write(sink, list[i], depth) end
            close_length(sink, at)
        end
    end
    local tag = writer.tag_bytes(field.number, wire)
    if field.repeated then
        return function(sink, list, depth)
            check_table(list, name)
            for i = 1, #list do
                put_tag(sink, tag)
                write(sink, list[i], depth)
            end
        end
    end
    if not check then
        return function(sink, v, depth)
            put_tag(sink, tag)
            write(sink, v, depth)
        end
    end
    local presence = field.presence
    return function(sink, v)
        local x = check(v)
        if not presence and zero(x) and not options.encode_default_values then return end
        put_tag(sink, tag)
        put(sink, x)
    end
end

local function compile(state, t)
    local plan = {}
    for _, field in ipairs(schema.ordered_fields(t)) do
        local write = compile_field(state, field)
        if write then plan[#plan + 1] = { name = field.name, write = write } end
    end
    t.encoder = plan
    return plan
end

-- Writes the table v as type t, after the type's encode hook has had its say (unless `skip_hook`).
function encode_value(state, t, sink, v, depth, skip_hook)
    if depth > MAX_DEPTH then fail("message nested too deeply") end
    if options.encode_hooks and t.encode_hook and not skip_hook then
        local replaced = t.encode_hook(v)
        if replaced ~= nil then v = replaced end
    end
    if type(v) ~= "table" then fail("table expected for type '%s', got %s", t.name, type(v)) end
    local plan = t.encoder or compile(state, t)
    for i = 1, #plan do
        local entry = plan[i]
        local value = rawget(v, entry.name)
        if value ~= nil then entry.write(sink, value, depth) end
    end
end

return encode_value
