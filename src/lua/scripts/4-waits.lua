-- The script wait functions. A coroutine that waits yields; the registered task runner (ScriptWaits.Register)
-- runs a frame-stepped task for the wait and resumes the coroutine when it is over. Errors inside a resumed
-- coroutine are logged with the coroutine's traceback.
local B = ...
local create, resume, running, status, yield = coroutine.create, coroutine.resume, coroutine.running,
  coroutine.status, coroutine.yield
local traceback, tostring, setmetatable, error, type = debug.traceback, tostring, setmetatable, error, type
local log = B.w0(B.log_raw)
local schedule = B.w0(B.wait_raw)

local stopped = setmetatable({}, { __mode = "k" })

local function report(co, e) log(0, traceback(co, tostring(e)), "") end

-- Called by the task runner when a wait is over; answers true while the coroutine can go on.
function B.resume(co, ...)
  if stopped[co] or status(co) ~= "suspended" then return false end
  local ok, e = resume(co, ...)
  if not ok then report(co, e) return false end
  return status(co) == "suspended"
end

local SECONDS, FIXED, END_OF_FRAME, FRAMES = 1, 2, 3, 4

local function wait(kind, amount, co, who)
  local current = running()
  co = co or current
  if co == nil then error(who .. " must be called from inside a coroutine", 3) end
  schedule(co, kind, amount)
  if co == current then return yield() end
end

function coroutine.start(f, ...)
  if type(f) ~= "function" then error("coroutine.start: function expected, got " .. type(f), 2) end
  local co = create(f)
  local ok, e = resume(co, ...)
  if not ok then report(co, e) end
  return co
end

function coroutine.wait(t, co) return wait(SECONDS, t or 0, co, "coroutine.wait") end
function coroutine.step(n, co) return wait(FRAMES, n or 1, co, "coroutine.step") end
function coroutine.waitforfixedupdate(co) return wait(FIXED, 0, co, "coroutine.waitforfixedupdate") end
function coroutine.waitforendofframe(co) return wait(END_OF_FRAME, 0, co, "coroutine.waitforendofframe") end
function coroutine.stop(co) if co ~= nil then stopped[co] = true end end

-- The same waits under their C# names.
function WaitForSeconds(t) return wait(SECONDS, t or 0, nil, "WaitForSeconds") end
function WaitForFixedUpdate() return wait(FIXED, 0, nil, "WaitForFixedUpdate") end
function WaitForEndOfFrame() return wait(END_OF_FRAME, 0, nil, "WaitForEndOfFrame") end
function Yield() return wait(FRAMES, 1, nil, "Yield") end
function StopCoroutine(co) if co ~= nil then stopped[co] = true end end
function StartCoroutine(f, ...) return coroutine.start(f, ...) end
-- A coroutine of f that C# drives: each step runs it to its next yield (see ScriptRoutine).
local wrap = B.w1(B.wrap_raw)
function WrapLuaCoroutine(f, ...)
  if type(f) ~= "function" then error("WrapLuaCoroutine: function expected, got " .. type(f), 2) end
  return wrap(create(f))
end
