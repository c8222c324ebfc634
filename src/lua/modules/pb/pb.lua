-- Protocol buffers for scripts: schemas loaded from descriptor sets, messages encoded from and
-- decoded into tables. This file checks arguments and hands the work to the modules under pb/.
local schema = require("pb.schema")
local read_descriptors = require("pb.descriptor")
local encode_value = require("pb.encode")
local decode_message = require("pb.decode")
local defaults = require("pb.defaults")
local options = require("pb.options")
local writer = require("pb.writer")
local buffer = require("pb.buffer")
local typefmt = require("pb.typefmt")
local data = require("pb.data")
local hex = require("pb.hex")
local pbio = require("pb.io")

local state = schema.new()
local pb = {}

local function fail(fmt, ...)
    error(string.format(fmt, ...), 0)
end

function pb.load(descriptor_set)
    local s = data.bytes(descriptor_set)
    local files, pos, problem = read_descriptors(s)
    if problem then return false, pos end
    schema.add_files(state, files)
    return true, pos
end

function pb.loadfile(name)
    local s, message = pbio.read(name)
    if not s then return nil, message end
    return pb.load(s)
end

function pb.clear(type_name, field)
    schema.clear(state, type_name, field)
end

-- Scratch sinks by nesting level, since an encode hook may itself encode.
local scratch, encoding = {}, 0

local function encode_into(t, value, target, skip_hook)
    if target ~= nil then
        encode_value(state, t, buffer.state_of(target), value, 0, skip_hook)
        return target
    end
    encoding = encoding + 1
    local sink = scratch[encoding] or writer.new_sink(256)
    scratch[encoding] = sink
    sink.size = 0
    local ok, problem = pcall(encode_value, state, t, sink, value, 0, skip_hook)
    encoding = encoding - 1
    if not ok then error(problem, 0) end
    return writer.string(sink, 1, sink.size)
end

function pb.encode(type_name, value, target)
    return encode_into(schema.message(state, type_name), value, target)
end

function pb.decode(type_name, input, out)
    local t = schema.message(state, type_name)
    local s = input == nil and "" or data.bytes(input)
    if out ~= nil and type(out) ~= "table" then fail("table expected, got %s", type(out)) end
    return decode_message(state, t, s, out)
end

-- The fields as separate values: the hooks of the type itself are not run, those of the messages inside are.
function pb.pack(type_name, ...)
    local t = schema.message(state, type_name)
    local first, target = 1, nil
    if buffer.is_buffer((...)) then first, target = 2, (...) end
    local value = {}
    for i, field in ipairs(schema.ordered_fields(t)) do
        value[field.name] = select(first + i - 1, ...)
    end
    return encode_into(t, value, target, true)
end

function pb.unpack(type_name, input)
    local t = schema.message(state, type_name)
    local value = decode_message(state, t, input == nil and "" or data.bytes(input), nil, true)
    local values = {}
    local fields = schema.ordered_fields(t)
    for i, field in ipairs(fields) do values[i] = value[field.name] end
    return unpack(values, 1, #fields)
end

local function type_info(t)
    return t.name, t.basename, t.kind
end

function pb.type(name)
    local t = schema.find(state, name)
    if t then return type_info(t) end
end

function pb.types()
    local name, t
    return function()
        repeat
            name, t = next(state.types, name)
        until name == nil or t.kind
        if name then return type_info(t) end
    end
end

local function field_info(f)
    if f.oneof then
        return f.name, f.number, f.type_name, f.default, f.label, f.oneof, f.oneof_index
    end
    return f.name, f.number, f.type_name, f.default, f.label
end

-- Fields of a message; for an enum, its values' names and numbers.
function pb.field(type_name, key)
    local t = schema.find(state, type_name)
    if not t then return nil end
    if t.kind == "enum" then
        if type(key) == "number" then return t.names[key], t.names[key] and key end
        return t.values[key] and key, t.values[key]
    end
    local f = t.fields[key] or t.numbers[key]
    if f then return field_info(f) end
end

function pb.fields(type_name)
    local t = schema.find(state, type_name)
    local list = {}
    if t and t.kind == "enum" then
        for name, number in pairs(t.values) do list[#list + 1] = { name, number } end
        table.sort(list, function(a, b) return a[2] < b[2] end)
    elseif t then
        list = schema.ordered_fields(t)
    end
    local i = 0
    return function()
        i = i + 1
        local entry = list[i]
        if entry == nil then return nil end
        if entry.name then return field_info(entry) end
        return entry[1], entry[2]
    end
end

function pb.enum(type_name, key)
    local t = schema.find(state, type_name)
    if not t or t.kind ~= "enum" then return nil end
    if type(key) == "number" then return t.names[key] end
    return t.values[key]
end

-- A type's name answers its letter and a letter its name; a loaded message type answers "message" and
-- an enum type "v"; anything else "!".
function pb.typefmt(name)
    local known = typefmt[name]
    if known then return known end
    local t = type(name) == "string" and schema.find(state, name)
    if t then return t.kind == "enum" and "v" or "message" end
    return "!"
end

-- "*a..." and "*m..." address the metatables of decoded arrays and maps, made at the first call.
local function metatable_option(type_name)
    if type(type_name) ~= "string" then return nil end
    local prefix = type_name:sub(1, 2)
    if prefix == "*a" then return "array_metatable" end
    if prefix == "*m" then return "map_metatable" end
    return nil
end

-- A setter answers the table it replaced.
function pb.defaults(type_name, ...)
    local key = metatable_option(type_name)
    if key then
        local current = options.current[key]
        if select("#", ...) > 0 then
            local tbl = ...
            if tbl ~= nil and type(tbl) ~= "table" then fail("table expected, got %s", type(tbl)) end
            options.current[key] = tbl
            return current
        end
        if current == nil then
            current = {}
            options.current[key] = current
        end
        return current
    end
    local t = schema.message(state, type_name)
    local current = defaults.get(state, t)
    if select("#", ...) > 0 then
        local tbl = ...
        if tbl ~= nil and type(tbl) ~= "table" then fail("table expected, got %s", type(tbl)) end
        t.user_defaults, t.defaults = tbl, nil
    end
    return current
end

-- Hooks belong to message and enum types alike; a setter answers the function it replaced.
local function hook_accessor(key)
    return function(type_name, ...)
        local t = schema.find(state, type_name)
        if not t then fail("type '%s' does not exist", schema.full_name(type_name)) end
        local current = t[key]
        if select("#", ...) > 0 then
            local f = ...
            if f ~= nil and type(f) ~= "function" then fail("function expected, got %s", type(f)) end
            t[key] = f
        end
        return current
    end
end

pb.hook = hook_accessor("hook")
pb.encode_hook = hook_accessor("encode_hook")

function pb.option(name)
    options.set(name)
end

function pb.state(...)
    local old = state
    if select("#", ...) > 0 then
        local new = ...
        if new == nil then
            new = schema.new()
        elseif not schema.is_state(new) then
            fail("pb.State expected, got %s", type(new))
        end
        state = new
    end
    return old
end

function pb.tohex(input)
    return hex.encode(data.bytes(input))
end

function pb.fromhex(text)
    if type(text) ~= "string" then fail("string expected, got %s", type(text)) end
    return hex.decode(text)
end

return pb
