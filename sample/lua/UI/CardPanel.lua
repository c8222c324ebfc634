-- The card screen.
CardPanel = {}

function CardPanel.Awake(go) end

function CardPanel.OnDestroy(go) end

return CardPanel
