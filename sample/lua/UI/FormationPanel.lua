-- The formation screen.
FormationPanel = {}

function FormationPanel.Awake(go) end

function FormationPanel.OnDestroy(go) end

return FormationPanel
