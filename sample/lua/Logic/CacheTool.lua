-- The battle cache as the release panel drives it. The sample has no battle, so there are no roles or effects to
-- load: each call says what it was asked, and the panel's sweep button frees what the screens left.
CacheTool = {}

local function said(what) print("CacheTool: " .. what) end

function CacheTool.LoadAllRole() said("every role loaded") end
function CacheTool.LoadAllEffect() said("every effect loaded") end
function CacheTool.ReleaseAllRole() said("every role released") end
function CacheTool.ReleaseAllEffect() said("every effect released") end

return CacheTool
