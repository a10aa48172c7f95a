-- Wrong guesses are also counted for the account that made them, so that many players behind one address can share it.
ALTER TABLE wrong_transfer_guesses ADD COLUMN player_id INTEGER REFERENCES players ON DELETE CASCADE;
