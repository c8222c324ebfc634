-- The reflection library: scripts find a C# class by name and call its members, also classes without a wrapper.
-- reflection.findtype(name) -> type; reflection.getmethod(type, name[, argument types...]) -> method with
-- :Call(target, ...) (target nil for statics; results are the return value, then out and ref values);
-- getproperty / getfield -> member with :Get(target) and :Set(target, value); createinstance(type, ...).
local B = ...
local setmetatable, type = setmetatable, type
local findtype = B.w1(B.refl_findtype_raw)
local getmethod = B.w1(B.refl_getmethod_raw)
local getmember = B.w1(B.refl_getmember_raw)
local invoke = B.wv(B.refl_invoke_raw)
local getvalue = B.w1(B.refl_get_raw)
local setvalue = B.w0(B.refl_set_raw)
local create = B.w1(B.refl_create_raw)
local loadassembly = B.w1(B.refl_loadassembly_raw)

local Method = { __typename = "reflected method" }
Method.__index = Method
function Method:Call(...) return invoke(self.handle, ...) end
function Method.__tostring(m) return "method " .. m.name end

local Member = { __typename = "reflected member" }
Member.__index = Member
function Member:Get(target) return getvalue(self.handle, target) end
function Member:Set(target, value) return setvalue(self.handle, target, value) end
function Member.__tostring(m) return "member " .. m.name end

local function totype(t)
  if type(t) == "string" then return findtype(t) end
  if type(t) == "table" then
    local full = B.fullname_of_class(t)
    if full then return findtype(full) end
  end
  return t
end

reflection = {}
function reflection.findtype(name) return findtype(name) end
function reflection.loadassembly(name) return loadassembly(name) end
function reflection.getmethod(t, name, ...)
  local handle = getmethod(totype(t), name, ...)
  if handle == nil then return nil end
  return setmetatable({ handle = handle, name = name }, Method)
end
function reflection.getproperty(t, name)
  local handle = getmember(totype(t), name, "property")
  if handle == nil then return nil end
  return setmetatable({ handle = handle, name = name }, Member)
end
function reflection.getfield(t, name)
  local handle = getmember(totype(t), name, "field")
  if handle == nil then return nil end
  return setmetatable({ handle = handle, name = name }, Member)
end
function reflection.createinstance(t, ...) return create(totype(t), ...) end

-- typeof(name or class table) answers the C# type.
function typeof(x) return totype(x) end
