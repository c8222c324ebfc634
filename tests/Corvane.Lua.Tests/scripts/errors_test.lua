-- Bad input never ends the process: every misuse is a Lua error that pcall catches, also in coroutines, in
-- nested calls, in finalizers and at stack overflow.

test("misuse inside a coroutine is a catchable error", function()
  local co = coroutine.create(function()
    local ok, e = pcall(Calc.Add, "a", 1)
    coroutine.yield(ok, e)
    Calc.Add(nil)
  end)
  local _, ok, e = coroutine.resume(co)
  eq(ok, false)
  assert(e:find("Calc.Add: bad argument #1", 1, true), e)
  local resumed, err = coroutine.resume(co)
  eq(resumed, false)
  assert(err:find("Calc.Add", 1, true), err)
end)

test("calls from C# into Lua and back, nested", function()
  local function down(n)
    if n == 0 then return 0 end
    return Bounce.Through(down, n - 1) + 1
  end
  eq(down(50), 50)
end)

test("nesting deeper than the cap is an error, not a crash", function()
  local function down(n) return Bounce.Through(down, n + 1) end
  fails(function() down(0) end, "nested deeper than 200")
  -- and the state still works
  eq(Calc.Add(1, 1), 2)
end)

test("an error deep in nested calls reaches the outer pcall", function()
  local function down(n)
    if n == 10 then error("deep trouble") end
    return Bounce.Through(down, n + 1)
  end
  fails(function() down(0) end, "Bounce.Through:", "deep trouble")
end)

test("a C# exception inside a callback from C# reaches the script", function()
  fails(function() Calc.Apply(function(x) return Calc.Throw("inner boom") end, 1) end, "inner boom")
end)

test("stack overflow in Lua", function()
  local function f(n) return 1 + f(n + 1) end
  fails(function() f(1) end, "stack overflow")
  local function g(n) Calc.Add(n, 1) return 1 + g(n + 1) end
  fails(function() g(1) end, "stack overflow")
  eq(Calc.Add(2, 2), 4)
end)

test("stack overflow inside a nested call", function()
  local function f(n) return 1 + f(n + 1) end
  fails(function() Bounce.Through(function() return f(1) end, 0) end, "stack overflow")
end)

test("yield across a C# call is an error", function()
  local co = coroutine.create(function()
    return Bounce.Through(function() coroutine.yield() return 1 end, 0)
  end)
  local ok, e = coroutine.resume(co)
  eq(ok, false)
  assert(e:find("yield", 1, true), e)
end)

test("failing finalizers are logged, not raised", function()
  local before = Probe.LogCount
  do
    local p = newproxy(true)
    getmetatable(p).__gc = function() error("finalizer failed") end
  end
  local ffi = require("ffi")
  do
    local c = ffi.gc(ffi.new("int[1]"), function() error("cdata finalizer failed") end)
  end
  collectgarbage("collect")
  collectgarbage("collect")
  for i = 1, 100 do Calc.Concat("x" .. i, "y") end
  eq(Probe.LogCount, before + 2)
  assert(Probe.LastLog:find("finalizer failed", 1, true), Probe.LastLog)
end)

test("foreign values where objects are expected", function()
  fails(function() Hider.Check(io.stdout) end, "Hidden expected, got userdata")
  fails(function() Hider.Check(require("lpeg").P("a")) end, "Hidden expected")
  fails(function() Hider.Check(coroutine.create(print)) end, "Hidden expected, got thread")
  fails(function() Animal.Speak(io.stdout) end, "bad receiver")
  fails(function() Calc.Add(1, newproxy()) end, "number expected, got userdata")
  fails(function() Calc.Apply(print, {}) end, "number expected, got table")
end)

test("many arguments, odd strings, odd numbers", function()
  local t = {}
  for i = 1, 5000 do t[i] = i end
  eq(Calc.Sum(unpack(t)), 12502500)
  fails(function() Calc.Add(unpack(t)) end, "2 argument(s) expected, got 5000")
  eq(Calc.Concat("a\0b", "c"), "a\0bc")
  fails(function() Calc.Add(0 / 0, 1) end, "Int32 range")
  fails(function() Calc.Add(math.huge, 1) end, "Int32 range")
  eq(Calc.Concat(12, 3.5), "123.5", "numbers where strings are expected")
end)

test("errors with values that are not strings", function()
  fails(function() Calc.Apply(function() error({}) end, 1) end, "Calc.Apply")
  fails(function() Calc.Apply(function() error(setmetatable({}, { __tostring = function() error("again") end })) end, 1) end, "Calc.Apply")
  fails(function() Calc.Apply(function() error() end, 1) end, "Calc.Apply")
end)

test("misuse of the runtime's own functions", function()
  fails(function() UpdateBeat:Add(5) end, "UpdateBeat:Add: function expected")
  fails(function() coroutine.start(nil) end, "coroutine.start: function expected")
  fails(function() reflection.getmethod("Corvane.Lua.Tests.Fixtures.Calc", "Over") end, "is overloaded")
  fails(function() reflection.findtype(nil) end, "reflection.findtype")
  eq(IsNil(5), false)
end)

test("misuse inside a finalizer is logged with the member's name", function()
  do
    local p = newproxy(true)
    getmetatable(p).__gc = function() Calc.Add(nil, 1) end
  end
  collectgarbage("collect")
  collectgarbage("collect")
  assert(Probe.LastLog:find("Calc.Add: bad argument #1", 1, true), Probe.LastLog)
  assert(Probe.LastLog:find("errors_test.lua:", 1, true), Probe.LastLog)
end)

test("a table that holds itself is not converted forever", function()
  local t = {}
  t[1] = t
  fails(function() Calc.Depth(t) end, "Calc.Depth: bad argument #1")
  eq(Calc.Depth({ { { 1 } } }), 1)
  eq(Calc.Cells(t), 1, "elements of type object stay tables")
end)
