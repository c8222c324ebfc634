-- The collection screen.
CollectionPanel = {}

function CollectionPanel.Awake(go) end

function CollectionPanel.OnDestroy(go) end

return CollectionPanel
