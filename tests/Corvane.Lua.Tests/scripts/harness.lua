-- A small test harness for the script-interface tests: each file calls test(name, f); run() answers the failures.
local tests, failures = {}, {}

function test(name, f) tests[#tests + 1] = { name = name, f = f } end

local function show(v)
  if type(v) == "string" then return string.format("%q", v) end
  return tostring(v)
end

function eq(actual, expected, what)
  if actual ~= expected then
    error(("%sexpected %s, got %s"):format(what and (what .. ": ") or "", show(expected), show(actual)), 2)
  end
end

function near(actual, expected, what)
  if math.abs(actual - expected) > 1e-4 then
    error(("%sexpected %s, got %s"):format(what and (what .. ": ") or "", show(expected), show(actual)), 2)
  end
end

-- Calls f, which must fail with a message that contains every given plain text.
function fails(f, ...)
  local ok, e = pcall(f)
  if ok then error("expected an error, got none", 2) end
  e = tostring(e)
  for i = 1, select("#", ...) do
    local part = select(i, ...)
    if not e:find(part, 1, true) then error(("error %s lacks %s"):format(show(e), show(part)), 2) end
  end
  return e
end

function run()
  for _, t in ipairs(tests) do
    local ok, e = xpcall(t.f, debug.traceback)
    if not ok then failures[#failures + 1] = t.name .. ": " .. tostring(e) end
  end
  return #tests, table.concat(failures, "\n\n")
end
