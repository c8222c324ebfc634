-- The binding's runtime, run once in every state before any script. Called with B, the table of the binding's
-- native functions; it fills B with the wrappers and class builder that the generated type chunks use.
-- Native functions answer a status first: true and their results, or false and a message that the wrapper raises
-- at the script's own position (level 2), so that no Lua error ever starts inside C#.
local B = ...
local rawget, rawset, setmetatable, getmetatable, error, type, select, tostring, pcall, xpcall, pairs =
      rawget, rawset, setmetatable, getmetatable, error, type, select, tostring, pcall, xpcall, pairs
local traceback = debug.traceback

function B.traceback(e)
  if type(e) ~= "string" then
    local ok, text = pcall(tostring, e)
    e = ok and text or "(error object is not a string)"
  end
  return traceback(e, 1)
end

-- ---------------------------------------------------------------- wrappers of native functions

-- Raises msg at the position of the nearest script frame: the binding's own chunks ("=[binding] ...") and C
-- functions are skipped, so a tail call or a metamethod does not lose the script's file and line.
local getinfo, sub = debug.getinfo, string.sub
local function raise(msg)
  msg = tostring(msg)
  for level = 2, 60 do
    local info = getinfo(level, "Sl")
    if info == nil then break end
    local line = info.currentline
    if line and line > 0 and sub(info.source, 1, 10) ~= "=[binding]" then
      error(info.short_src .. ":" .. line .. ": " .. msg, 0)
    end
  end
  error(msg, 0)
end
B.raise = raise

function B.w0(f) return function(...) local ok, e = f(...) if ok then return end raise(e) end end
function B.w1(f) return function(...) local ok, r = f(...) if ok then return r end raise(r) end end
function B.w2(f) return function(...) local ok, a, b = f(...) if ok then return a, b end raise(a) end end
function B.w3(f) return function(...) local ok, a, b, c = f(...) if ok then return a, b, c end raise(a) end end
function B.w4(f)
  return function(...) local ok, a, b, c, d = f(...) if ok then return a, b, c, d end raise(a) end
end
local function check(ok, ...) if ok then return ... end raise((...)) end
function B.wv(f) return function(...) return check(f(...)) end end

-- Raisers for wrappers written in Lua.
function B.count(member, expected, given, instance)
  local hint = ""
  if instance and given + 1 == expected then hint = " (called with '.' instead of ':'?)" end
  raise(("%s: %s argument(s) expected, got %d%s"):format(member, expected, instance and given + 1 or given, hint))
end
function B.bad(member, n, expected, value)
  raise(("%s: bad argument #%d (%s expected, got %s)"):format(member, n, expected, B.typename(value)))
end
function B.badvalue(member, expected, value)
  return ("%s: bad value (%s expected, got %s)"):format(member, expected, B.typename(value))
end
function B.typename(v)
  local mt = getmetatable(v)
  if mt ~= nil and type(mt) == "table" then
    local name = rawget(mt, "__typename")
    if name then return name end
  end
  return type(v)
end

-- ---------------------------------------------------------------- classes

local classes = setmetatable({}, { __mode = "k" })
local E = {}

local function nomember(name, k)
  raise(("%s has no member '%s'"):format(name, tostring(k)))
end
local function noset(name, k, readonly)
  if readonly then raise(("%s.%s is read-only"):format(name, tostring(k))) end
  raise(("%s has no member '%s' to set"):format(name, tostring(k)))
end

-- Events read as a reference that `+` and `-` turn into an addition or removal, which an assignment then makes:
-- obj.Clicked = obj.Clicked + f.
local EventOp = { __typename = "event operation" }
local EventRef = { __typename = "event" }
EventRef.__index = EventRef
EventRef.__add = function(r, f) return setmetatable({ ref = r, op = 1, f = f }, EventOp) end
EventRef.__sub = function(r, f) return setmetatable({ ref = r, op = 2, f = f }, EventOp) end
local function eventref(o, ev, name) return setmetatable({ o = o, ev = ev, name = name }, EventRef) end
local function eventset(o, ev, v, name)
  if getmetatable(v) ~= EventOp or v.ref.ev ~= ev then
    raise(("%s: assign the event with + or - and a function"):format(name))
  end
  local ok, e = ev[v.op](o, v.f)
  if ok then return end
  raise(e)
end

local function copy(from, to) for k, v in pairs(from) do to[k] = v end end

-- Builds the class table and instance metatable of one type from its generated chunk.
function B.setup(chunk, F, base, name, full)
  local shape = chunk(F, B)
  local cls, get, set, sget, sset, events, sevents, index, newindex, len = {}, {}, {}, {}, {}, {}, {}
  if base then
    local bi = classes[base]
    for k, v in pairs(base) do rawset(cls, k, v) end
    copy(bi.get, get) copy(bi.set, set) copy(bi.sget, sget) copy(bi.sset, sset)
    copy(bi.events, events) copy(bi.sevents, sevents)
    index, newindex, len = bi.index, bi.newindex, bi.len
  end
  for k, v in pairs(shape.members or E) do rawset(cls, k, v) end
  for k, v in pairs(shape.values or E) do rawset(cls, k, v) end
  copy(shape.get or E, get) copy(shape.set or E, set) copy(shape.sget or E, sget) copy(shape.sset or E, sset)
  copy(shape.events or E, events) copy(shape.sevents or E, sevents)
  index, newindex, len = shape.index or index, shape.newindex or newindex, shape.len or len
  classes[cls] = { full = full, get = get, set = set, sget = sget, sset = sset, events = events, sevents = sevents,
                   index = index, newindex = newindex, len = len }

  -- A plain copy of the class table's members: indexing it needs no rawget, the class table having a metatable.
  local methods = {}
  for k, v in pairs(cls) do methods[k] = v end
  local mt = { __typename = name, __tostring = B.tostring, __gc = B.gc }
  mt.__index = function(o, k)
    local m = methods[k]
    if m ~= nil then return m end
    local g = get[k]
    if g ~= nil then local ok, v = g(o) if ok then return v end raise(v) end
    local ev = events[k]
    if ev ~= nil then return eventref(o, ev, name .. "." .. k) end
    if index ~= nil then local ok, v = index(o, k) if ok then return v end raise(v) end
    nomember(name, k)
  end
  mt.__newindex = function(o, k, v)
    local s = set[k]
    if s ~= nil then local ok, e = s(o, v) if ok then return end raise(e) end
    local ev = events[k]
    if ev ~= nil then eventset(o, ev, v, name .. "." .. k) return end
    if newindex ~= nil then local ok, e = newindex(o, k, v) if ok then return end raise(e) end
    noset(name, k, get[k] ~= nil)
  end
  if len ~= nil then mt.__len = function(o) local ok, n = len(o) if ok then return n end raise(n) end end

  setmetatable(cls, {
    __typename = "class " .. full,
    __index = function(t, k)
      local g = sget[k]
      if g ~= nil then local ok, v = g() if ok then return v end raise(v) end
      local ev = sevents[k]
      if ev ~= nil then return eventref(nil, ev, name .. "." .. k) end
      nomember(name, k)
    end,
    __newindex = function(t, k, v)
      local s = sset[k]
      if s ~= nil then local ok, e = s(v) if ok then return end raise(e) end
      local ev = sevents[k]
      if ev ~= nil then eventset(nil, ev, v, name .. "." .. k) return end
      noset(name, k, sget[k] ~= nil)
    end,
    __tostring = function() return "class " .. full end,
  })
  return cls, mt
end

function B.fullname_of_class(cls)
  local info = classes[cls]
  return info and info.full
end

-- ---------------------------------------------------------------- objects

B.ubox = setmetatable({}, { __mode = "v" })
B.tostring = B.w1(B.tostring_raw)
B.gc = B.gc_raw

local isdestroyed = B.w1(B.isdestroyed_raw)
-- True for nil and for a destroyed engine object: "no reference" and "destroyed" asked for together.
function IsNil(v) return v == nil or isdestroyed(v) end
-- True only for a destroyed engine object.
function IsDestroyed(v) return v ~= nil and isdestroyed(v) end

-- ---------------------------------------------------------------- globals found on first use

local resolve = B.w1(B.resolve_raw)
local missing = {}
function B.forget_missing() for k in pairs(missing) do missing[k] = nil end end

local function namespace(full)
  local ns = {}
  return setmetatable(ns, {
    __typename = "namespace " .. full,
    __index = function(t, k)
      if type(k) ~= "string" then return nil end
      local name = full .. "." .. k
      local v = resolve(name)
      if v == true then v = namespace(name) end
      if v ~= nil then rawset(t, k, v) end
      return v
    end,
    __tostring = function() return "namespace " .. full end,
  })
end

setmetatable(_G, {
  __index = function(t, k)
    if type(k) ~= "string" or missing[k] then return nil end
    local v = resolve(k)
    if v == true then v = namespace(k) end
    if v == nil then missing[k] = true else rawset(t, k, v) end
    return v
  end,
})

-- ---------------------------------------------------------------- dotted names, collection, 64-bit integers

local function index(t, k) return t[k] end
function B.lookup(name)
  local v = _G
  for part in name:gmatch("[^%.]+") do
    local tv = type(v)
    if tv ~= "table" and tv ~= "userdata" then return nil end
    local ok, r = pcall(index, v, part)
    if not ok then return nil end
    v = r
  end
  return v
end

function B.assign(name, value)
  local parent, key = _G, name
  local dot = name:find("%.[^%.]*$")
  if dot then
    parent = B.lookup(name:sub(1, dot - 1))
    key = name:sub(dot + 1)
    if parent == nil then error("no table at " .. name:sub(1, dot - 1), 0) end
  end
  parent[key] = value
end

function B.collect() collectgarbage("collect") end

local ffi = require("ffi")
local u64, i64 = ffi.typeof("uint64_t"), ffi.typeof("int64_t")
function B.int64(hi, lo, unsigned)
  local v = u64(hi) * 4294967296ULL + u64(lo)
  if unsigned then return v end
  return ffi.cast(i64, v)
end

-- ---------------------------------------------------------------- finalizers never raise

-- LuaJIT rethrows an error raised by a finalizer from whatever allocation ran it, C# frames included; so every
-- script finalizer is wrapped in a protected call, and its error is logged instead.
local log = B.w0(B.log_raw)
local function guarded(f)
  return function(...)
    local ok, e = xpcall(f, B.traceback, ...)
    if not ok then pcall(log, 0, "error in finalizer: " .. tostring(e), "") end
  end
end
local guard = { __newindex = function(mt, k, v)
  if k == "__gc" and type(v) == "function" then v = guarded(v) end
  rawset(mt, k, v)
end }
local newproxy0 = newproxy
function newproxy(arg)
  local p = newproxy0(arg)
  if arg == true then setmetatable(getmetatable(p), guard) end
  return p
end
local gc0 = ffi.gc
ffi.gc = function(cdata, f)
  if type(f) == "function" then f = guarded(f) end
  return gc0(cdata, f)
end

-- ---------------------------------------------------------------- print into the engine log

local concat = table.concat
function print(...)
  local n = select("#", ...)
  local parts = {}
  for i = 1, n do parts[i] = tostring((select(i, ...))) end
  local info = debug.getinfo(2, "Sl")
  local where = info and (info.short_src .. ":" .. (info.currentline or 0)) or ""
  log(3, concat(parts, "\t"), where)
end

-- ---------------------------------------------------------------- modules: no current folder, our searchers

local function without_current(path)
  local kept = {}
  for entry in path:gmatch("[^;]+") do
    if not entry:find("^%.[/\\]") and not entry:find("^%?") then kept[#kept + 1] = entry end
  end
  return concat(kept, ";")
end
package.path = without_current(package.path)
package.cpath = without_current(package.cpath)

local find_module = B.w2(B.find_module_raw)
local read_file = B.w2(B.read_file_raw)
local loaders = package.loaders

-- Lua-source modules embedded in the binding and in registered assemblies ("pb", "pb.io", ...).
table.insert(loaders, 2, function(name)
  local source, chunkname = find_module(name)
  if source == nil then return "\n\tno embedded module '" .. name .. "'" end
  local f, err = loadstring(source, chunkname)
  if not f then error(err, 0) end
  return f
end)

-- Script files through the current script file loader: "a.b" reads "a/b".
table.insert(loaders, 3, function(name)
  local file = name:gsub("%.", "/")
  local source, chunkname = read_file(file)
  if source == nil then return "\n\tno script file '" .. file .. "' through the loader" end
  local f, err = loadstring(source, chunkname)
  if not f then error(err, 0) end
  return f
end)

local dofile0 = dofile
function dofile(name)
  if name == nil then return dofile0() end
  local source, chunkname = read_file(name)
  if source == nil then return dofile0(name) end
  local f, err = loadstring(source, chunkname)
  if not f then error(err, 2) end
  return f()
end

function B.open_module(name, global)
  local m = require(name)
  package.loaded[name] = m
  if global then rawset(_G, global, m) end
end

function B.preload_native(name, library, symbol)
  local open, err = package.loadlib(library, symbol)
  if not open then error(err, 0) end
  package.preload[name] = open
end
