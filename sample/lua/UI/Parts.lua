-- The parts of a screen: the object at a path below another object, and a component of it. Every screen finds its
-- parts through here; a path that names nothing fails with that path and the object it was looked for below.
Parts = {}

function Parts.Find(root, path)
    local found = root.Transform:Find(path)
    if found == nil then error("Parts: no " .. path .. " below " .. root.Name, 2) end
    return found.SceneObject
end

function Parts.Component(root, path, type)
    return Parts.Find(root, path):GetComponent(typeof(type))
end

-- Both lookups bound to one root, for a screen that finds its parts below its own object.
function Parts.Under(root)
    return function(path) return Parts.Find(root, path) end,
        function(path, type) return Parts.Component(root, path, type) end
end

return Parts
