-- The engine's value types as script values: tables with fields and a metatable that gives them their operators.
-- They cross to C# as numbers (fast paths) or by their fields, and the metatable tells their kind.
local B = ...
local setmetatable, getmetatable, rawget, type, format = setmetatable, getmetatable, rawget, type, string.format
local sqrt, acos, asin, atan2, sin, cos, abs, min, max = math.sqrt, math.acos, math.asin, math.atan2, math.sin,
  math.cos, math.abs, math.min, math.max
local rad, deg = math.pi / 180, 180 / math.pi

-- A value class: instance methods and getters on `c`, statics in `statics`, construction by c.New or c(...).
local function valueclass(name, new, statics)
  local c = { __typename = name }
  local getters = {}
  c.__get = getters
  c.__index = function(t, k)
    local m = rawget(c, k)
    if m ~= nil then return m end
    local g = getters[k]
    if g ~= nil then return g(t) end
    return nil
  end
  c.New = new
  setmetatable(c, {
    __call = function(_, ...) return new(...) end,
    __index = function(_, k) local s = statics[k] if s ~= nil then return s() end end,
  })
  return c
end

local function clamp01(t) if t < 0 then return 0 elseif t > 1 then return 1 end return t end

-- ------------------------------------------------------------------ Vector3
local Vector3
local function v3(x, y, z) return setmetatable({ x = x or 0, y = y or 0, z = z or 0 }, Vector3) end
Vector3 = valueclass("Vector3", v3, {
  zero = function() return v3(0, 0, 0) end, one = function() return v3(1, 1, 1) end,
  up = function() return v3(0, 1, 0) end, down = function() return v3(0, -1, 0) end,
  left = function() return v3(-1, 0, 0) end, right = function() return v3(1, 0, 0) end,
  forward = function() return v3(0, 0, 1) end, back = function() return v3(0, 0, -1) end,
})
function Vector3.__add(a, b) return v3(a.x + b.x, a.y + b.y, a.z + b.z) end
function Vector3.__sub(a, b) return v3(a.x - b.x, a.y - b.y, a.z - b.z) end
function Vector3.__mul(a, b)
  if type(a) == "number" then return v3(b.x * a, b.y * a, b.z * a) end
  if type(b) == "number" then return v3(a.x * b, a.y * b, a.z * b) end
  return v3(a.x * b.x, a.y * b.y, a.z * b.z)
end
function Vector3.__div(a, b) return v3(a.x / b, a.y / b, a.z / b) end
function Vector3.__unm(a) return v3(-a.x, -a.y, -a.z) end
function Vector3.__eq(a, b) return a.x == b.x and a.y == b.y and a.z == b.z end
function Vector3.__tostring(a) return format("(%g, %g, %g)", a.x, a.y, a.z) end
function Vector3.Get(a) return a.x, a.y, a.z end
function Vector3.Set(a, x, y, z) a.x, a.y, a.z = x, y, z return a end
function Vector3.Clone(a) return v3(a.x, a.y, a.z) end
function Vector3.Dot(a, b) return a.x * b.x + a.y * b.y + a.z * b.z end
function Vector3.Cross(a, b) return v3(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x) end
function Vector3.SqrMagnitude(a) return a.x * a.x + a.y * a.y + a.z * a.z end
function Vector3.Magnitude(a) return sqrt(a.x * a.x + a.y * a.y + a.z * a.z) end
function Vector3.Distance(a, b) local x, y, z = a.x - b.x, a.y - b.y, a.z - b.z return sqrt(x * x + y * y + z * z) end
function Vector3.Normalized(a)
  local m = sqrt(a.x * a.x + a.y * a.y + a.z * a.z)
  if m > 1e-5 then return v3(a.x / m, a.y / m, a.z / m) end
  return v3(0, 0, 0)
end
function Vector3.Normalize(a) local n = Vector3.Normalized(a) a.x, a.y, a.z = n.x, n.y, n.z return a end
function Vector3.Lerp(a, b, t) t = clamp01(t) return v3(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t) end
function Vector3.Scale(a, b) return v3(a.x * b.x, a.y * b.y, a.z * b.z) end
function Vector3.Max(a, b) return v3(max(a.x, b.x), max(a.y, b.y), max(a.z, b.z)) end
function Vector3.Min(a, b) return v3(min(a.x, b.x), min(a.y, b.y), min(a.z, b.z)) end
function Vector3.Angle(a, b)
  local d = sqrt(Vector3.SqrMagnitude(a) * Vector3.SqrMagnitude(b))
  if d < 1e-15 then return 0 end
  return acos(max(-1, min(1, Vector3.Dot(a, b) / d))) * deg
end
Vector3.__get.magnitude = Vector3.Magnitude
Vector3.__get.sqrMagnitude = Vector3.SqrMagnitude
Vector3.__get.normalized = Vector3.Normalized

-- ------------------------------------------------------------------ Vector2
local Vector2
local function v2(x, y) return setmetatable({ x = x or 0, y = y or 0 }, Vector2) end
Vector2 = valueclass("Vector2", v2, {
  zero = function() return v2(0, 0) end, one = function() return v2(1, 1) end,
  up = function() return v2(0, 1) end, down = function() return v2(0, -1) end,
  left = function() return v2(-1, 0) end, right = function() return v2(1, 0) end,
})
function Vector2.__add(a, b) return v2(a.x + b.x, a.y + b.y) end
function Vector2.__sub(a, b) return v2(a.x - b.x, a.y - b.y) end
function Vector2.__mul(a, b)
  if type(a) == "number" then return v2(b.x * a, b.y * a) end
  if type(b) == "number" then return v2(a.x * b, a.y * b) end
  return v2(a.x * b.x, a.y * b.y)
end
function Vector2.__div(a, b) return v2(a.x / b, a.y / b) end
function Vector2.__unm(a) return v2(-a.x, -a.y) end
function Vector2.__eq(a, b) return a.x == b.x and a.y == b.y end
function Vector2.__tostring(a) return format("(%g, %g)", a.x, a.y) end
function Vector2.Get(a) return a.x, a.y end
function Vector2.Set(a, x, y) a.x, a.y = x, y return a end
function Vector2.Clone(a) return v2(a.x, a.y) end
function Vector2.Dot(a, b) return a.x * b.x + a.y * b.y end
function Vector2.SqrMagnitude(a) return a.x * a.x + a.y * a.y end
function Vector2.Magnitude(a) return sqrt(a.x * a.x + a.y * a.y) end
function Vector2.Distance(a, b) local x, y = a.x - b.x, a.y - b.y return sqrt(x * x + y * y) end
function Vector2.Normalized(a)
  local m = sqrt(a.x * a.x + a.y * a.y)
  if m > 1e-5 then return v2(a.x / m, a.y / m) end
  return v2(0, 0)
end
function Vector2.Lerp(a, b, t) t = clamp01(t) return v2(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t) end
Vector2.__get.magnitude = Vector2.Magnitude
Vector2.__get.sqrMagnitude = Vector2.SqrMagnitude
Vector2.__get.normalized = Vector2.Normalized

-- ------------------------------------------------------------------ Vector4
local Vector4
local function v4(x, y, z, w) return setmetatable({ x = x or 0, y = y or 0, z = z or 0, w = w or 0 }, Vector4) end
Vector4 = valueclass("Vector4", v4, {
  zero = function() return v4(0, 0, 0, 0) end, one = function() return v4(1, 1, 1, 1) end,
})
function Vector4.__add(a, b) return v4(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w) end
function Vector4.__sub(a, b) return v4(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w) end
function Vector4.__mul(a, b)
  if type(a) == "number" then return v4(b.x * a, b.y * a, b.z * a, b.w * a) end
  if type(b) == "number" then return v4(a.x * b, a.y * b, a.z * b, a.w * b) end
  return v4(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w)
end
function Vector4.__div(a, b) return v4(a.x / b, a.y / b, a.z / b, a.w / b) end
function Vector4.__unm(a) return v4(-a.x, -a.y, -a.z, -a.w) end
function Vector4.__eq(a, b) return a.x == b.x and a.y == b.y and a.z == b.z and a.w == b.w end
function Vector4.__tostring(a) return format("(%g, %g, %g, %g)", a.x, a.y, a.z, a.w) end
function Vector4.Get(a) return a.x, a.y, a.z, a.w end
function Vector4.Dot(a, b) return a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w end
function Vector4.Magnitude(a) return sqrt(Vector4.Dot(a, a)) end
Vector4.__get.magnitude = Vector4.Magnitude

-- ------------------------------------------------------------------ Quaternion (x, y, z, w; Hamilton product)
local Quaternion
local function q4(x, y, z, w) return setmetatable({ x = x or 0, y = y or 0, z = z or 0, w = w or 1 }, Quaternion) end
Quaternion = valueclass("Quaternion", q4, { identity = function() return q4(0, 0, 0, 1) end })
function Quaternion.__mul(a, b)
  if getmetatable(b) == Vector3 then
    -- Rotates the vector: v' = q v q^-1.
    local x, y, z, w = a.x, a.y, a.z, a.w
    local tx, ty, tz = 2 * (y * b.z - z * b.y), 2 * (z * b.x - x * b.z), 2 * (x * b.y - y * b.x)
    return v3(b.x + w * tx + (y * tz - z * ty), b.y + w * ty + (z * tx - x * tz), b.z + w * tz + (x * ty - y * tx))
  end
  return q4(a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
            a.w * b.y - a.x * b.z + a.y * b.w + a.z * b.x,
            a.w * b.z + a.x * b.y - a.y * b.x + a.z * b.w,
            a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z)
end
function Quaternion.__eq(a, b) return a.x == b.x and a.y == b.y and a.z == b.z and a.w == b.w end
function Quaternion.__tostring(a) return format("(%g, %g, %g, %g)", a.x, a.y, a.z, a.w) end
function Quaternion.Get(a) return a.x, a.y, a.z, a.w end
function Quaternion.Dot(a, b) return a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w end
function Quaternion.Inverse(a)
  local n = Quaternion.Dot(a, a)
  return q4(-a.x / n, -a.y / n, -a.z / n, a.w / n)
end
function Quaternion.Normalize(a)
  local m = sqrt(Quaternion.Dot(a, a))
  if m < 1e-15 then return q4(0, 0, 0, 1) end
  return q4(a.x / m, a.y / m, a.z / m, a.w / m)
end
function Quaternion.AngleAxis(angle, axis)
  local n = Vector3.Normalized(axis)
  local h = angle * rad * 0.5
  local s = sin(h)
  return q4(n.x * s, n.y * s, n.z * s, cos(h))
end
-- Degrees, applied z, then x, then y, as the engine's Euler angles are.
function Quaternion.Euler(x, y, z)
  if type(x) == "table" then x, y, z = x.x, x.y, x.z end
  local qx = Quaternion.AngleAxis(x, v3(1, 0, 0))
  local qy = Quaternion.AngleAxis(y, v3(0, 1, 0))
  local qz = Quaternion.AngleAxis(z, v3(0, 0, 1))
  return qy * qx * qz
end
function Quaternion.Angle(a, b)
  local d = min(abs(Quaternion.Dot(a, b)), 1)
  return 2 * acos(d) * deg
end
function Quaternion.Lerp(a, b, t)
  t = clamp01(t)
  local s = Quaternion.Dot(a, b) < 0 and -1 or 1
  return Quaternion.Normalize(q4(a.x + (b.x * s - a.x) * t, a.y + (b.y * s - a.y) * t,
                                 a.z + (b.z * s - a.z) * t, a.w + (b.w * s - a.w) * t))
end
function Quaternion.EulerAngles(q)
  local x, y, z, w = q.x, q.y, q.z, q.w
  local sinx = 2 * (w * x - y * z)
  local ex = abs(sinx) >= 1 and (sinx > 0 and 90 or -90) or asin(sinx) * deg
  local ey = atan2(2 * (w * y + x * z), 1 - 2 * (x * x + y * y)) * deg
  local ez = atan2(2 * (w * z + x * y), 1 - 2 * (x * x + z * z)) * deg
  return v3(ex % 360, ey % 360, ez % 360)
end
Quaternion.__get.eulerAngles = Quaternion.EulerAngles

-- ------------------------------------------------------------------ Color (r, g, b, a from 0 to 1)
local Color
local function rgba(r, g, b, a) return setmetatable({ r = r or 0, g = g or 0, b = b or 0, a = a or 1 }, Color) end
Color = valueclass("Color", rgba, {
  white = function() return rgba(1, 1, 1, 1) end, black = function() return rgba(0, 0, 0, 1) end,
  red = function() return rgba(1, 0, 0, 1) end, green = function() return rgba(0, 1, 0, 1) end,
  blue = function() return rgba(0, 0, 1, 1) end, clear = function() return rgba(0, 0, 0, 0) end,
  gray = function() return rgba(0.5, 0.5, 0.5, 1) end, yellow = function() return rgba(1, 0.92156863, 0.015686275, 1) end,
  cyan = function() return rgba(0, 1, 1, 1) end, magenta = function() return rgba(1, 0, 1, 1) end,
})
function Color.__add(a, b) return rgba(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a) end
function Color.__sub(a, b) return rgba(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a) end
function Color.__mul(a, b)
  if type(a) == "number" then return rgba(b.r * a, b.g * a, b.b * a, b.a * a) end
  if type(b) == "number" then return rgba(a.r * b, a.g * b, a.b * b, a.a * b) end
  return rgba(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a)
end
function Color.__div(a, b) return rgba(a.r / b, a.g / b, a.b / b, a.a / b) end
function Color.__eq(a, b) return a.r == b.r and a.g == b.g and a.b == b.b and a.a == b.a end
function Color.__tostring(a) return format("RGBA(%g, %g, %g, %g)", a.r, a.g, a.b, a.a) end
function Color.Get(a) return a.r, a.g, a.b, a.a end
function Color.Lerp(a, b, t)
  t = clamp01(t)
  return rgba(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t)
end

_G.Vector2, _G.Vector3, _G.Vector4, _G.Quaternion, _G.Color = Vector2, Vector3, Vector4, Quaternion, Color
B.Vector2, B.Vector3, B.Vector4, B.Quaternion, B.Color = Vector2, Vector3, Vector4, Quaternion, Color
B.v2, B.v3, B.v4, B.q4, B.rgba = v2, v3, v4, q4, rgba
