-- The first script: the client runs this file once the resources are ready, then calls Main.
function Main()
    print("Main: the scripts are running")
end
