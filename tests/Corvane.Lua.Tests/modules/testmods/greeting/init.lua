-- A module embedded in the test assembly: required as "greeting".
local M = {}
function M.hello(name) return "hello, " .. name end
M.part = require("greeting.part")
return M
