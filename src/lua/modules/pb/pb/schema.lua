-- The schema database: message and enum types by full name, built from descriptor tables.
-- Encoders, decoders and default tables are cached on the types and dropped whenever the schema changes.
local scalar = require("pb.scalar")
local int64 = require("pb.int64")

local State = { __name = "pb.State" }
State.__index = State
State.__tostring = function(self) return "pb.State: " .. self.id end

local M = {}
local created = 0

function M.new()
    created = created + 1
    return setmetatable({ types = {}, id = created }, State)
end

function M.is_state(v)
    return getmetatable(v) == State
end

-- Full names start with a dot; scripts may leave it out.
function M.full_name(name)
    if type(name) ~= "string" then error("type name expected, got " .. type(name), 0) end
    if name:sub(1, 1) == "." then return name end
    return "." .. name
end

local function forget_caches(state)
    for _, t in pairs(state.types) do
        t.encoder, t.decoder, t.defaults = nil, nil, nil
    end
end
M.forget_caches = forget_caches

-- A type may be named (by a field or an extension) before it is defined. A cleared type is defined afresh.
local function ensure(state, name)
    local t = state.types[name]
    if not t or t.cleared then
        t = { name = name, fields = {}, numbers = {}, oneofs = {}, values = {}, names = {} }
        state.types[name] = t
    end
    return t
end

function M.find(state, name)
    local t = state.types[M.full_name(name)]
    if t and t.kind then return t end
    return nil
end

-- The type a message- or enum-typed field names: the type when it is loaded and of that kind, `false`
-- after `clear` took it away, nil when it was never loaded.
function M.resolve(state, field, kind)
    local t = state.types[field.type_name]
    if t and t.cleared then return false end
    if not t or not t.kind then return nil end
    if kind == "enum" then return t.kind == "enum" and t or nil end
    return t.kind ~= "enum" and t or nil
end

function M.message(state, name)
    local t = M.find(state, name)
    if not t or t.kind == "enum" then
        error(string.format("type '%s' does not exist", M.full_name(name)), 0)
    end
    return t
end

local function packable(type_name)
    local s = scalar.types[type_name]
    return s ~= nil and s.packable == true
end

local function add_field(t, f, proto3, oneofs)
    local type_name = scalar.by_number[f.type] or "unknown"
    local options = f.options or {}
    local repeated = f.label == 3
    local packed = repeated and packable(type_name)
        and (options.packed == 1 or (proto3 and options.packed == nil))
    local field = {
        name = f.name,
        number = f.number,
        kind = type_name,                   -- scalar name, "enum", "message", or "group" (not decoded)
        type_name = f.type_name and M.full_name(f.type_name) or type_name,
        default = f.default_value,
        repeated = repeated,
        packed = packed or false,
        label = packed and "packed" or repeated and "repeated" or "optional",
        -- Whether a zero value is still written: proto2 fields, oneof members and proto3 "optional".
        presence = not proto3 or f.oneof_index ~= nil,
    }
    -- Members of a oneof, and proto3 "optional" fields, tell absence from a zero: they get no default.
    field.explicit = f.oneof_index ~= nil
    if f.oneof_index and f.proto3_optional ~= 1 then
        field.oneof = oneofs[f.oneof_index + 1]
        field.oneof_index = f.oneof_index
    end
    local previous = t.numbers[field.number]
    if previous then t.fields[previous.name] = nil end
    t.fields[field.name] = field
    t.numbers[field.number] = field
end

local function add_enum(state, scope, e)
    local t = ensure(state, scope .. "." .. e.name)
    t.kind, t.basename = "enum", e.name
    for _, v in ipairs(e.value or {}) do
        local number = scalar.signed32(int64.low32(v.number))
        t.values[v.name] = number
        -- Of names sharing a number, decoding answers the one declared last.
        t.names[number] = v.name
        if t.first == nil then t.first = number end
    end
end

local function add_extensions(state, list, proto3)
    for _, f in ipairs(list or {}) do
        add_field(ensure(state, M.full_name(f.extendee)), f, proto3, {})
    end
end

local function add_message(state, scope, m, proto3)
    local name = scope .. "." .. m.name
    local t = ensure(state, name)
    t.kind = (m.options and m.options.map_entry == 1) and "map" or "message"
    t.basename, t.proto3 = m.name, proto3
    local oneofs = {}
    for i, o in ipairs(m.oneof_decl or {}) do oneofs[i] = o.name end
    for _, f in ipairs(m.field or {}) do add_field(t, f, proto3, oneofs) end
    for _, nested in ipairs(m.nested_type or {}) do add_message(state, name, nested, proto3) end
    for _, e in ipairs(m.enum_type or {}) do add_enum(state, name, e) end
    add_extensions(state, m.extension, proto3)
end

function M.add_files(state, files)
    for _, file in ipairs(files) do
        local scope = file.package and ("." .. file.package) or ""
        local proto3 = file.syntax == "proto3"
        for _, m in ipairs(file.message_type or {}) do add_message(state, scope, m, proto3) end
        for _, e in ipairs(file.enum_type or {}) do add_enum(state, scope, e) end
        add_extensions(state, file.extension, proto3)
    end
    forget_caches(state)
end

function M.clear(state, name, field)
    if name == nil then
        state.types = {}
        return
    end
    local full = M.full_name(name)
    local t = state.types[full]
    if not t or t.cleared then return end
    if field == nil then
        -- Kept as a mark, so that fields naming the type leave it out rather than take it for one never loaded.
        state.types[full] = { name = full, cleared = true }
    else
        local f = t.fields[field] or t.numbers[field]
        if f then
            t.fields[f.name], t.numbers[f.number] = nil, nil
        end
    end
    forget_caches(state)
end

-- Fields in number order, which is the order they are encoded in.
function M.ordered_fields(t)
    local list = {}
    for _, f in pairs(t.numbers) do list[#list + 1] = f end
    table.sort(list, function(a, b) return a.number < b.number end)
    return list
end

return M
