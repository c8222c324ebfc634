-- Assertions for the pb tests. Failures raise an error whose message says what differed and where.
local check = {}

local function show(v)
    if type(v) == "string" then return string.format("%q", v) end
    return tostring(v)
end

local function differ(actual, expected, path)
    if type(expected) ~= "table" then
        local same = actual == expected
            or (type(actual) == "number" and type(expected) == "number" and actual ~= actual and expected ~= expected)
        if same and type(actual) == type(expected) then return nil end
        return string.format("%s: got %s (%s), expected %s (%s)", path, show(actual), type(actual),
            show(expected), type(expected))
    end
    if type(actual) ~= "table" then
        return string.format("%s: got %s, expected a table", path, show(actual))
    end
    for k, v in pairs(expected) do
        local problem = differ(rawget(actual, k), v, path .. "." .. tostring(k))
        if problem then return problem end
    end
    for k, v in pairs(actual) do
        if rawget(expected, k) == nil then
            return string.format("%s.%s: unexpected %s", path, tostring(k), show(v))
        end
    end
    return nil
end

-- Deep equality of plain values and tables; tables must have the same keys.
function check.equal(actual, expected, label)
    local problem = differ(actual, expected, label or "value")
    if problem then error(problem, 2) end
end

-- Expects f(...) to raise an error whose message contains `text`.
function check.fails(text, f, ...)
    local ok, message = pcall(f, ...)
    if ok then error("expected an error containing '" .. text .. "'", 2) end
    if not tostring(message):find(text, 1, true) then
        error(string.format("expected an error containing '%s', got '%s'", text, tostring(message)), 2)
    end
end

return check
