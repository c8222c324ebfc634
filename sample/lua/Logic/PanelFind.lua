-- What the panel modules that `corvane panel-code` writes call to find their elements: the object at a path below a
-- panel's object ("" is the object itself), and its component of a type named by text. They find through Parts, so
-- that a template changed under its module fails with the path and the object it was looked for below.
require "UI/Parts"

function PanleFindChild(go, path)
    return Parts.Find(go, path)
end

function PanleFindChildComponent(go, path, typeName)
    local component = Parts.Find(go, path):GetComponent(typeName)
    if component == nil then error("Parts: no " .. typeName .. " on " .. path .. " below " .. go.Name, 2) end
    return component
end
