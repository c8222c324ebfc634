-- Random misuse of every exposed member and of the runtime's own functions: each call either works or raises a
-- Lua error that pcall catches; the process and the state survive all of it.

local ffi = require("ffi")
local pool = {
  nil, true, false, 0, 1, -1, 0.5, 2^31, 2^53, -2^63, 1 / 0, -1 / 0, 0 / 0, "", "x", "12", "#5", "\0\255",
  string.rep("long", 300), {}, { 1, 2, 3 }, { a = 1 }, { x = 1, y = 2, z = 3 }, function() end,
  function(...) return ... end, function() error("from fuzz") end, coroutine.create(function() end),
  newproxy(), io.stdout, 5LL, 18446744073709551615ULL, ffi.new("int[2]"), Vector3.New(1, 2, 3), Vector2.New(1, 2),
  Vector4.New(1, 2, 3, 4), Quaternion.New(0, 0, 0, 1), Color.New(1, 1, 1, 1), Animal.New("fuzz"), Dog.New("fuzzdog"),
  Prop.New("fuzzprop"), Hider.Make(), Calc.Numbers(), Calc.Names(), Calc.Ages(), Counter.New(1), Shapes.Square(2),
  Calc, Animal, Weekday.Friday, UpdateBeat, reflection,
}
local size = 51

local function pick() return pool[math.random(1, size)] end

local classes = { Calc, Animal, Dog, Prop, Hider, Counter, Maybe, Shapes, Bounce, Lamp }
local names = {}
for _, class in ipairs(classes) do
  for name, member in pairs(class) do
    if type(member) == "function" and name ~= "Throw" then names[#names + 1] = { class, name } end
  end
end

local properties = { "Name", "Legs", "Position", "ReadOnly", "Counter", "Position", "Value", "Step", "On", "Light", "Spoke", "Nope", 1, true }

test("random arguments to every member", function()
  math.randomseed(7)
  local calls, failures = 0, 0
  for round = 1, 4000 do
    local entry = names[math.random(1, #names)]
    local f = entry[1][entry[2]]
    local n = math.random(0, 5)
    local args = {}
    for i = 1, n do args[i] = pick() end
    local ok = pcall(f, unpack(args, 1, n))
    calls = calls + 1
    if not ok then failures = failures + 1 end
  end
  assert(failures > 0 and failures < calls, failures .. " of " .. calls)
end)

test("random reads and writes of members", function()
  math.randomseed(11)
  for round = 1, 3000 do
    local target = pick()
    local key = properties[math.random(1, #properties)]
    pcall(function() return target[key] end)
    pcall(function() target[key] = pick() end)
  end
end)

test("random misuse inside coroutines and nested calls", function()
  math.randomseed(13)
  for round = 1, 300 do
    local co = coroutine.create(function()
      for i = 1, 10 do
        local entry = names[math.random(1, #names)]
        pcall(entry[1][entry[2]], pick(), pick(), pick())
        if i % 3 == 0 then coroutine.yield() end
      end
    end)
    while coroutine.status(co) == "suspended" do coroutine.resume(co) end
    pcall(Bounce.Through, function(x) return Calc.Add(pick(), x) end, pick())
  end
end)

test("random misuse of the runtime's functions", function()
  math.randomseed(17)
  local functions = {
    reflection.findtype, reflection.getmethod, reflection.getproperty, reflection.getfield, reflection.createinstance,
    reflection.loadassembly, typeof, IsNil, IsDestroyed, coroutine.start, coroutine.wait, coroutine.step, coroutine.stop,
    WrapLuaCoroutine, print, function(...) return UpdateBeat:Add(...) end, function(...) return UpdateBeat:Remove(...) end,
    function(a) return tostring(a) end, function(a, b) return a == b end, function(a) return #a end,
  }
  for round = 1, 2000 do
    local f = functions[math.random(1, #functions)]
    pcall(f, pick(), pick(), pick())
  end
  UpdateBeat:Clear()
end)

test("the state still works afterwards", function()
  collectgarbage("collect")
  eq(Calc.Add(20, 22), 42)
  eq(Animal.New("after"):Describe(2), "afterafter")
end)
