-- What the panel modules that `corvane panel-code` writes call to find their elements: the object at a path below a
-- panel's object ("" is the object itself), and its component of a type named by text. Finding nothing is an error
-- that names the path, so that a template changed under its module says where.
function PanleFindChild(go, path)
    local found = go.Transform:Find(path)
    if found == nil then error("PanleFindChild: " .. go.Name .. " has nothing at '" .. path .. "'", 2) end
    return found.SceneObject
end

function PanleFindChildComponent(go, path, typeName)
    local component = PanleFindChild(go, path):GetComponent(typeName)
    if component == nil then error("PanleFindChildComponent: '" .. path .. "' under " .. go.Name .. " has no " .. typeName, 2) end
    return component
end
