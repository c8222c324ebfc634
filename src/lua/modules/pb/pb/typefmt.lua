-- The format letters of field types, both ways: a type's name answers its letter and a letter its name.
-- The names of the wire types answer the letter that reads them raw; a group's start and end have none.
local types = {
    { "F", "double" }, { "f", "float" },
    { "I", "int64" }, { "U", "uint64" },
    { "i", "int32" }, { "u", "uint32" },
    { "X", "fixed64" }, { "x", "fixed32" },
    { "Y", "sfixed64" }, { "y", "sfixed32" },
    { "J", "sint64" }, { "j", "sint32" },
    { "b", "bool" }, { "v", "enum" },
    { "t", "string" }, { "s", "bytes" },
    { "g", "group" }, { "S", "message" },
}

local letters = {
    varint = "v", ["64bit"] = "q", ["32bit"] = "d", bytes = "s", gstart = "!", gend = "!",
}
for _, pair in ipairs(types) do
    letters[pair[1]] = pair[2]
    letters[pair[2]] = pair[1]
end

return letters
