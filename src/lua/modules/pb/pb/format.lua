-- The value letters of `buffer:pack` and `slice:unpack`, by the scalar type each stands for.
-- "d" and "q" are the raw four and eight bytes, read as unsigned; "v" is a varint, read as uint64; "t"
-- is text, taken as bytes are.
return {
    v = "uint64", b = "bool",
    i = "int32", u = "uint32", j = "sint32",
    I = "int64", U = "uint64", J = "sint64",
    d = "fixed32", x = "fixed32", y = "sfixed32",
    q = "fixed64", X = "fixed64", Y = "sfixed64",
    f = "float", F = "double",
    s = "bytes", t = "string",
}
