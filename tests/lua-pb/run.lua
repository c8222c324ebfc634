-- Runs the pb tests. The one argument is a folder holding the descriptor sets and reference bytes
-- that run.sh makes with protoc; each test starts from a fresh schema and the default options.
local work = ...
local pb = require("pb")

local suites = { "test_codec", "test_int64", "test_options", "test_defaults", "test_schema", "test_malformed",
    "test_buffer_slice", "test_conv_io" }

local function read(name)
    local file = assert(io.open(work .. "/" .. name, "rb"))
    local content = file:read("*a")
    file:close()
    return content
end

local DEFAULT_OPTIONS = { "enum_as_name", "int64_as_number", "auto_default_values", "disable_hooks",
    "disable_enchooks", "no_encode_default_values", "no_decode_default_array", "no_decode_default_message",
    "no_encode_order" }

local function fresh_start()
    pb.state(nil)
    for _, name in ipairs(DEFAULT_OPTIONS) do pb.option(name) end
    pb.defaults("*array", nil)
    pb.defaults("*map", nil)
    assert(pb.load(read("all.pb")))
end

local context = { read = read, work = work }
local passed, failed = 0, 0
for _, suite in ipairs(suites) do
    for _, test in ipairs(require(suite)) do
        fresh_start()
        local ok, problem = xpcall(function() test[2](context) end, debug.traceback)
        if ok then
            passed = passed + 1
        else
            failed = failed + 1
            print(string.format("FAIL %s: %s\n%s", suite, test[1], problem))
        end
    end
end
print(string.format("%d passed, %d failed", passed, failed))
-- Run from the command line the exit status tells; embedded, the caller reads the counts.
if arg and failed > 0 then os.exit(1) end
return passed, failed
