-- The per-frame beats that the binding's beat driver fires: UpdateBeat (delta time, unscaled delta time),
-- LateUpdateBeat, FixedUpdateBeat (fixed delta time). A listener that fails is logged with its traceback and the
-- others still run; listeners added or removed while a beat fires take effect from the next firing.
local B = ...
local xpcall, setmetatable, tostring = xpcall, setmetatable, tostring
local log = B.w0(B.log_raw)

local Beat = { __typename = "beat" }
Beat.__index = Beat

local Listener = { __typename = "beat listener" }
Listener.__index = Listener

local function newbeat(name) return setmetatable({ name = name, list = {}, n = 0 }, Beat) end

function Beat:CreateListener(func, obj)
  return setmetatable({ func = func, obj = obj, removed = false }, Listener)
end

function Beat:AddListener(listener)
  if type(listener) ~= "table" or type(listener.func) ~= "function" then
    error(self.name .. ":AddListener: a listener from CreateListener expected", 2)
  end
  listener.removed = false
  self.n = self.n + 1
  self.list[self.n] = listener
  return listener
end

function Beat:RemoveListener(listener)
  for i = 1, self.n do
    if self.list[i] == listener then listener.removed = true end
  end
end

function Beat:Add(func, obj)
  if type(func) ~= "function" then error(self.name .. ":Add: function expected, got " .. type(func), 2) end
  return self:AddListener(self:CreateListener(func, obj))
end

function Beat:Remove(func, obj)
  for i = 1, self.n do
    local l = self.list[i]
    if l.func == func and l.obj == obj then l.removed = true end
  end
end

function Beat:Count()
  local c = 0
  for i = 1, self.n do if not self.list[i].removed then c = c + 1 end end
  return c
end

function Beat:Clear() for i = 1, self.n do self.list[i].removed = true end end

local function report(beat, e) log(0, beat.name .. ": " .. tostring(e), "") end

local function fire(beat, a, b)
  local list, n = beat.list, beat.n
  local holes = false
  for i = 1, n do
    local l = list[i]
    if l.removed then
      holes = true
    else
      local ok, e
      if l.obj ~= nil then ok, e = xpcall(l.func, B.traceback, l.obj, a, b)
      else ok, e = xpcall(l.func, B.traceback, a, b) end
      if not ok then report(beat, e) end
    end
  end
  if holes then
    local j = 0
    for i = 1, beat.n do
      local l = list[i]
      list[i] = nil
      if not l.removed then j = j + 1 list[j] = l end
    end
    beat.n = j
  end
end

UpdateBeat = newbeat("UpdateBeat")
LateUpdateBeat = newbeat("LateUpdateBeat")
FixedUpdateBeat = newbeat("FixedUpdateBeat")

function B.update(dt, udt) fire(UpdateBeat, dt, udt) end
function B.late_update() fire(LateUpdateBeat) end
function B.fixed_update(fdt) fire(FixedUpdateBeat, fdt) end
