-- Switches that change how messages are encoded and decoded; shared by every schema state.
local options = {
    enum_as_name = true,
    int64 = "number",          -- "number", "string" or "hex"
    defaults = "auto",         -- "auto", "none", "copy" or "metatable"
    hooks = false,
    encode_hooks = false,
    encode_default_values = false,
    decode_default_array = false,
    decode_default_message = false,
    encode_order = false,      -- accepted for scripts; fields are always written in number order
    array_metatable = nil,
    map_metatable = nil,
    version = 0,               -- bumped on every change, so cached default tables can be rebuilt
}

-- Each name sets one key; a name starting with "no_" clears the flag it names.
local settings = {
    enum_as_name = { "enum_as_name", true },
    enum_as_value = { "enum_as_name", false },
    int64_as_number = { "int64", "number" },
    int64_as_string = { "int64", "string" },
    int64_as_hexstring = { "int64", "hex" },
    auto_default_values = { "defaults", "auto" },
    no_default_values = { "defaults", "none" },
    use_default_values = { "defaults", "copy" },
    use_default_metatable = { "defaults", "metatable" },
    enable_hooks = { "hooks", true },
    disable_hooks = { "hooks", false },
    enable_enchooks = { "encode_hooks", true },
    disable_enchooks = { "encode_hooks", false },
}
for _, flag in ipairs({ "encode_default_values", "decode_default_array", "decode_default_message", "encode_order" }) do
    settings[flag] = { flag, true }
    settings["no_" .. flag] = { flag, false }
end

local M = { current = options }

function M.set(name)
    local setting = settings[name]
    if not setting then
        error(string.format("invalid option '%s'", tostring(name)), 0)
    end
    options[setting[1]] = setting[2]
    options.version = options.version + 1
end

return M
